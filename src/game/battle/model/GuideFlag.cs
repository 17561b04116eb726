namespace Varn;

/// <summary>What <see cref="Engine.EventDefine.STR_BATTLE_GUIDE_FLAG_ID"/> tells the tutorials.</summary>
public static class GuideFlag
{
    public const int Composed = 1001;
    public const int BossAnnounced = 2000;
    public const int HeroBought = 2001;
    public const int TalentLaunched = 2002;
}
