/// <summary>The player's actions. The first argument of each is the own camp; the comments give the others.</summary>
public enum EN_BATTLE_UI_TO_DLL
{
    ACT_TYPE_UI_BUY = 1,
    ACT_TYPE_UI_COMPOSE = 2, // cell A, cell B
    ACT_TYPE_UI_COMPOSE_UN = 3, // cell A, cell B
    ACT_TYPE_UI_COMPOSE_UPSTAR = 4, // cell A, cell B
    ACT_TYPE_UI_COMPOSE_COPY = 5, // cell A, cell B
    ACT_TYPE_UI_CHANGE = 6, // cell A, cell B
    ACT_TYPE_UI_PRE_SUPER_SKILL = 7, // skill index
    ACT_TYPE_UI_TALENT_SKILL = 8, // talent index
    ACT_TYPE_RECONNECT_QUERY_INPUT = 9,
    ACT_TYPE_UI_UP_CARD_BY_ENERGY = 10, // optionally a cell
    ACT_TYPE_UI_SHIELD = 11,
    ACT_TYPE_UI_STRENGTH = 12, // line-up slot
    ACT_TYPE_UI_CALL_BOSS = 13,
    ACT_TYPE_UI_SACRIFICE = 15, // cell A, cell B
    ACT_TYPE_UI_RESET_CARD_SELFBYPM = 16, // hero id, star, cell
    ACT_TYPE_UI_RESET_CARD_OTHERBYPM = 17, // hero id, star, cell
}
