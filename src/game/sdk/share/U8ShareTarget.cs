/// <summary>Where something is shared to. The names are also the texts that the SDK reads.</summary>
public enum U8ShareTarget
{
    system_album,
    wechat_session,
    wechat_timeline,
    qq_session,
    qq_qzone,
    none,
}
