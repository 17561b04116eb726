/*
 * Harnel.Bind looks up each member's name as an export and stores the addresses in member order,
 * and AddressOf reads them back by numeric value, so names must match the exports exactly and
 * values must run from 0 without gaps.
 */
namespace Engine;

/// <summary>The functions that a battle core exports, under their exported names.</summary>
public enum CoreEntry
{
    MainLogic_Create,
    MainLogic_InitModule,
    MainLogic_BattleInit,
    MainLogic_SetClientCamp,
    MainLogic_OnRcvMsg,
    MainLogic_BattleStart,
    MainLogic_SendCmd,
    MainLogic_OnDisconnect,
    MainLogic_Release,
    MainLogic_Local_AddMonster,
    MainLogic_Local_GenBoss,
    MainLogic_Local_ClearMonster,
    MainLogic_Local_AddHero,
    MainLogic_Local_AddEmoney,

    ToolSet_InitRandSeed,
    ToolSet_GetRand,
    ToolSet_RandDiscard,

    Raknet_LoadModule,
    Raknet_UnLoadModule,
    Raknet_Init,
    Raknet_GetConnectState,
    Raknet_Connect,
    Raknet_Disconnect,
    Raknet_UpdateMsg,
    Raknet_SendMsg,
    Raknet_Dispose,
    Raknet_SetTimeoutTime,
}
