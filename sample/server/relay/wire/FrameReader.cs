/*
 * Decodes a client frame front to back. The constructor checks the length and reads the id; the
 * caller then picks the one method that fits that id, since the reader does not check the choice.
 * Every read goes through Take, which cuts bytes off the front of the remaining span, so the order
 * of calls is the wire format.
 */
using System.Buffers.Binary;
using System.Text;
using Sample.Server.Battles;

namespace Sample.Server.Relay;

/// <summary>
/// Reads one battle frame from a client, and throws <see cref="InvalidDataException"/> where it ends early.
/// </summary>
internal ref struct FrameReader
{
    private const uint BatchSimulation = 1;

    /// <summary>The client's own time scale while it simulates a batch.</summary>
    private const int BatchSpeed = 10;

    private ReadOnlySpan<byte> _rest;

    public FrameReader(ReadOnlySpan<byte> frame)
    {
        // Must be set before the first read. The length counts its own two bytes and the id, so a
        // frame without a body says 4.
        _rest = frame;
        if (UInt16() != frame.Length)
            throw new InvalidDataException("The message is not one whole frame.");
        Id = (MessageId)UInt16();
    }

    public MessageId Id { get; }

    public byte Byte() => Take(1)[0];

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public string IdText() => Encoding.UTF8.GetString(Take(Frames.IdLength).TrimEnd((byte)0));

    /// <summary>
    /// The length byte is read first, then that many bytes. The result is a view into the received
    /// frame, so copy it if it must outlive the buffer.
    /// </summary>
    public ReadOnlySpan<byte> ShortText() => Take(Byte());

    /// <summary>
    /// C# evaluates arguments in the order they are written, so this order is the order on the
    /// wire; moving a named argument would change what is read into it.
    /// </summary>
    public Operation Operation() =>
        new(
            (OperationKind)Byte(),
            Frame: UInt32(),
            UserId: UInt32(),
            Data1: UInt32(),
            Data2: UInt32(),
            Data3: UInt32());

    public BattleAction Action() =>
        new((ActionKind)Byte(), UInt32(), UInt32(), UInt32(), UInt32(), ShortText().ToArray());

    /// <summary>
    /// The battle that a client asks for, with that client in camp 0; null when there is no such battle.
    /// </summary>
    public BattleSetup? DirectRequest()
    {
        // Read only to move past it, as are the two numbers after the type.
        UInt32();
        var type = (BattleType)UInt32();
        Take(2 * sizeof(uint));
        int speed = UInt32() == BatchSimulation ? BatchSpeed : 1;
        (int difficulty, int wavesPassed) = (UInt16(), UInt16());
        Player own = Side("direct0");
        Player other = Side("direct1") with { IsComputer = true };
        // One count covers both line-ups, and it must match before they are read, because LineUp
        // takes a fixed number of heroes. The client's own line-up comes first.
        if (UInt16() != 2 * Player.HeroSlots || !Enum.IsDefined(type))
            return null;

        List<Player> players = Cast.Fill(type, [own with { Heroes = LineUp() }, other with { Heroes = LineUp() }]);
        return new BattleSetup(type, players) { Difficulty = difficulty, WavesPassed = wavesPassed, Speed = speed };
    }

    /// <summary>
    /// The initializers also run in written order: four 16-bit numbers and two lists of ten 32-bit
    /// ids, 88 bytes per side.
    /// </summary>
    private Player Side(string uid) => new(uid, uid, [], [])
    {
        AiLevel = UInt16(),
        LineUpAiLevel = UInt16(),
        CriticalDamageBonus = UInt16(),
        DamageBonus = UInt16(),
        Talents = Talents(),
        PassiveTalents = Talents(),
    };

    private uint[] Talents()
    {
        var ids = new uint[Frames.TalentSlots];
        foreach (ref uint id in ids.AsSpan())
            id = UInt32();
        return ids;
    }

    private Hero[] LineUp()
    {
        var heroes = new Hero[Player.HeroSlots];
        foreach (ref Hero hero in heroes.AsSpan())
            hero = new Hero(UInt16(), Byte(), Take(Hero.GrowthLength).ToArray());
        return heroes;
    }

    private ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    /// <summary>
    /// Checks before it cuts, so a short frame throws and leaves the rest untouched.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _rest.Length)
            throw new InvalidDataException("The frame ends early.");

        ReadOnlySpan<byte> taken = _rest[..count];
        _rest = _rest[count..];
        return taken;
    }
}
