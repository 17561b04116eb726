namespace GameTests.Soak;

/// <summary>Damages sound input in small ways, always the same ones.</summary>
internal sealed class Mutator
{
    private static readonly string[] Numbers =
        ["", "x", "-1", "0", "1", "2", "7", "15", "25", "99999", "2147483647", "-2147483648"];

    private readonly Random _random = new(1);

    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>Changes, drops or adds a few bytes, or cuts the end off.</summary>
    public byte[] Mutate(ReadOnlySpan<byte> sound)
    {
        List<byte> bytes = [.. sound];
        for (int edits = _random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            int at = _random.Next(bytes.Count);
            switch (_random.Next(8))
            {
                case 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 1:
                    bytes.RemoveAt(at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)_random.Next(256));
                    break;
                case 3:
                    bytes[at] = byte.MaxValue;
                    break;
                default:
                    bytes[at] ^= (byte)(1 << _random.Next(8));
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>Gives a command record another id, another value or fewer values.</summary>
    public string Mutate(string record)
    {
        string[] pieces = record.Split(',');
        int at = _random.Next(pieces.Length);
        if (_random.Next(8) == 0)
            return string.Join(',', pieces[..at]);

        pieces[at] = at == 0 ? $"{_random.Next(400)}" : Pick(Numbers);
        return string.Join(',', pieces);
    }
}
