namespace Sample.Server.Relay;

internal enum MessageId : ushort
{
    DirectRequest = 1001,
    DirectAnswer = 1002,
    Token = 1003,
    Progress = 1004,
    LineUps = 1005,
    Frame = 1006,
    Operation = 1007,
    End = 1009,
    Action = 1010,
    Replay = 1011,
    DeveloperText = 1012,
    Ping = 1020,
}

internal enum TokenStep : byte
{
    Request = 1,
    Accepted,
    Refused,
}

internal enum ProgressStep : byte
{
    Load = 1,
    Loaded,
    Start,
}

internal enum ActionKind : byte
{
    Surrender = 1,
    AskForReplay = 2,
    ReplayStarts = 3,
    ReplayEnds = 4,
    Talk = 6,
    ComputerSurrenders = 7,
}

/// <summary>The operations that the relay looks at or makes; it passes the others on.</summary>
internal enum OperationKind : byte
{
    Speed = 14,

    /// <summary>The last one that a client may send.</summary>
    LastOfClients = 17,
    AddEnergy = 20,
    AddLife = 21,
    Retire = 22,
}

/// <param name="Frame">The last frame announced before it; it takes effect in the next.</param>
internal readonly record struct Operation(
    OperationKind Kind, uint Data1 = 0, uint Data2 = 0, uint Data3 = 0, uint Frame = 0, uint UserId = 0);

/// <param name="Text">UTF-8, at most 255 bytes.</param>
internal readonly record struct BattleAction(
    ActionKind Kind,
    uint Frame = 0,
    uint Data1 = 0,
    uint Data2 = 0,
    uint Data3 = 0,
    ReadOnlyMemory<byte> Text = default);
