/*
 * Names the integer row keys of the battle settings, so that callers need not repeat bare numbers.
 * StaticConfigUtil.GetGlobal looks a key up among the ConfigGlobalUnit rows and answers its text,
 * GetGlobalNum turns that text into an integer, and ParseList splits a list. The constants carry
 * no type, so the group heading says which reader fits. Each number must match the row's key in
 * the table, as a key without a row gives null, 0 or an empty list rather than an error.
 */
namespace Varn;

/// <summary>Keys of the battle settings, read with <see cref="StaticConfigUtil.GetGlobal"/>.</summary>
public static class GlobalKey
{
    // Rules
    public const int MaxStarLevel = 2;
    public const int TrapPathMargin = 4;
    /// <summary>
    /// A value of 1500 stands for a scale of 1.5.
    /// </summary>
    public const int BossScale = 9; // thousandths
    public const int MoveSpeedFloor = 3001; // per mille of the normal speed
    public const int RampageWave = 200300; // the first wave whose boss is announced with the rampage show
    public const int SingleStarSkinThreshold = 302817;
    /// <summary>
    /// GetGlobalNum answers 0 for a missing row, so a caller that divides by this has to rule out
    /// zero first.
    /// </summary>
    public const int CriticalCountDivisor = 302825;
    public const int CriticalCountCap = 403410;

    // Times in milliseconds
    public const int FirstWaveDelay = 1;
    public const int FallbackSkillInterval = 5;
    public const int TalentPublicCooldown = 7;
    public const int BossBattleDuration = 37;
    public const int CameraIntroTime = 8;
    public const int MeleeCameraIntroTime = 302600;
    public const int LocalCameraIntroTime = 302710;
    public const int BossCameraIntroTime = 302828;

    // Skill ids
    public const int BossProjectileSkill = 23;
    public const int MeleeSpecialSkill = 302000; // cell styles other than 2 and 4
    public const int MeleeSpecialSkillStyle2 = 302001;
    public const int MeleeSpecialSkillStyle4 = 302002;
    /// <summary>
    /// Style 4 has the third key, not the fifth, so a key cannot be computed as this one plus the
    /// style.
    /// </summary>
    public const int MeleeMonsterSkill = 302100; // cell style 3 and styles outside 1 to 4
    public const int MeleeMonsterSkillStyle2 = 302101;
    public const int MeleeMonsterSkillStyle4 = 302102;
    public const int MeleeAddStarSkill = 302301;
    public const int CrossLinkSkill = 302824;
    public const int AbsorbSkill = 302830;

    // Effect paths
    public const int BossAppearEffect = 22;
    /// <summary>
    /// Read paths with GetGlobal; GetGlobalNum would turn them into 0.
    /// </summary>
    public const int MonsterToBossEffect = 24;
    public const int AddHeroVariant3Effect = 25;
    public const int CreateHeroVariant12Effect = 26;
    public const int AddHeroVariant2Effect = 200000;
    public const int AddHeroVariant2Background = 200003;
    public const int AddHeroEffect = 200001;
    public const int BackToOriginEffect = 200100;
    public const int BuyHeroEffect = 200200;
    public const int BuyHeroBackground = 200201;
    public const int BuyHeroAlternativeEffect = 200210;
    public const int LinkLineEffect = 200202;
    public const int AlternativeLinkLineEffect = 302831;
    public const int ImmediateDeathEffect = 200204;
    public const int RampageEffect = 200302;
    public const int MeleeKnockOutEffect = 302500;
    public const int RowResetEffect = 302813;
    public const int ColumnResetEffect = 302814;
    public const int WaterEffect = 302822;
    public const int PveWaterEffect = 302823;
    public const int AbsorbEffect = 302829;
    public const int WheelLeaderEffect = 302833;

    // Comma-separated lists of integers
    public const int StarSumSkinThresholds = 302815;
    /// <summary>
    /// ParseList turns "10,20" into 10 and 20, but throws on "10,20," because the last element is
    /// empty.
    /// </summary>
    public const int StarSumSkinThresholdsArea3 = 401210; // area levels 3 and 4
    public const int StarSumSkinThresholdsArea5 = 401211;
    public const int HeroCountSkinThresholds = 302818;
    public const int HeroCountSkinThresholdsWithWeapon = 302819;
    public const int AbsorbLayerThresholds = 302827;
    public const int WheelLeaderThresholds = 302832;
    public const int AbsorbSounds = 302834;
    public const int ShownTrapDeletionSkills = 302835;
    public const int BossTimelineSkills = 302837;
}
