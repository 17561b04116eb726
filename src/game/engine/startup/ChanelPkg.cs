/// <summary>A channel's package that a <see cref="NoticeInfo"/> is meant for.</summary>
public sealed class ChanelPkg
{
    public int channel;
    public long createTime;
    public int id;
    public string? pkgCode;
    public string? pkgName;
}
