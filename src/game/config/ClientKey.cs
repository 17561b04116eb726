namespace Varn;

/// <summary>Keys of the client settings, read with <see cref="StaticConfigUtil.GetClientConfig"/>.</summary>
public static class ClientKey
{
    // Sound
    public const int CappedSoundPriorities = 500;
    public const int SoundsPerPriority = 501;

    // Diagnostics
    public const int CommandLog = 4000; // "1" switches it on
    public const int ErrorUploadUrl = 4001;

    // Computer opponents
    public const int AiRuleCooldown = 20004; // milliseconds

    // Battle presentation; positions are "x,y"
    public const int TrapCoolEffect = 82051;
    public const int TeslaPositionPvpOwn = 82052;
    public const int TeslaPositionPvpOther = 82053;
    public const int TeslaPositionPveOwn = 82054;
    public const int TeslaPositionPveOther = 82055;
    public const int TeslaPositionBoss = 82056;
    public const int TeslaHitEffectPvp = 82057;
    public const int TeslaHitEffectPve = 82058;
    public const int TeslaHitEffectBoss = 82059;
    public const int ShieldStates = 200203;

    // Texts of the update screen
    public const int DownloadProgressText = 10000100; // {0} is the package size
    public const int UpdateFailedText = 10000101;
    public const int AppUpdateText = 10000102;
    public const int UpdateDialogTitle = 10000103;
    public const int UpdateDialogButton = 10000104;
    public const int UpdateDialogLink = 10000105;
}
