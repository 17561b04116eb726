namespace Sample.Core.Wire;

/// <summary>The battle messages that concern the core. It is handed the others too, and ignores them.</summary>
internal enum MessageId
{
    LineUps = 1005,
    Clock = 1006,
    Operation = 1007,
    Verdict = 1009,
    Notice = 1010,
    History = 1011,
}

/// <summary>The first byte of a <see cref="MessageId.Notice"/>.</summary>
internal enum Notice
{
    HistoryWanted = 2,
    HistoryBegins = 3,
    HistoryEnds = 4,
}
