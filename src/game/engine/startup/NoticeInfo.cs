/// <summary>One entry of the server's notices, which the Lua interface fetches and shows.</summary>
public sealed class NoticeInfo
{
    public List<ChanelPkg>? channel_pkgs;
    public long end_time;
    public long start_time;
    public int equipment;
    public int id;
    public int intervals;
    public int is_limit;
    public int notice_way;
    public int order;
    public int show_way;
    public string? content;
    public string? server_id;
    public string? theme;
}
