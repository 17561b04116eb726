namespace Sample.Server;

/// <summary>What a client has sent to one of the sinks of the <see cref="WebServer"/>.</summary>
/// <param name="Sink">"errors", "analytics" or "BattleLogs".</param>
/// <param name="Name">The rest of the path, which a battle log has. It comes from the client.</param>
public sealed record Upload(string Sink, string Name, string? ContentType, byte[] Body)
{
    /// <summary>Writes the body to a new file in the sink's subfolder.</summary>
    public void SaveIn(string folder)
    {
        const int LongestName = 100;
        string name = string.Concat(Name.TakeLast(LongestName).Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));
        string sink = Directory.CreateDirectory(Path.Join(folder, Sink)).FullName;
        File.WriteAllBytes(Path.Join(sink, $"{Guid.CreateVersion7():N}{name}.txt"), Body);
    }
}
