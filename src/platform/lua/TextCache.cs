using System.Runtime.CompilerServices;
using System.Text;

namespace Platform.Lua;

/// <summary>
/// The UTF-8 form of the short strings that C# hands to Lua over and over, such as command and field names, so that
/// each is encoded once. A string is known by its identity, which also vouches for its text, as strings do not change.
/// It earns its slot by coming twice in a row to it, so a text built for one call never pushes a lasting one out.
/// After a slot's first use it allocates nothing.
/// </summary>
internal sealed class TextCache
{
    /// <summary>In UTF-16 code units.</summary>
    public const int LongestText = 48;

    private const int Slots = 128;
    private static readonly int LongestEncoding = Encoding.UTF8.GetMaxByteCount(LongestText);

    private readonly Slot[] _slots = new Slot[Slots];

    /// <summary>The encoded text once the string has earned its slot; false when the caller must encode it.</summary>
    public bool TryGet(string text, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        if (text.Length > LongestText)
            return false;

        ref Slot slot = ref _slots[RuntimeHelpers.GetHashCode(text) & (Slots - 1)];
        if (!ReferenceEquals(slot.Text, text))
        {
            if (!ReferenceEquals(slot.Candidate, text))
            {
                slot.Candidate = text;
                return false;
            }

            slot.Bytes ??= new byte[LongestEncoding];
            slot.Length = Encoding.UTF8.GetBytes(text, slot.Bytes);
            slot.Text = text;
            slot.Candidate = null;
        }

        bytes = new ReadOnlySpan<byte>(slot.Bytes, 0, slot.Length);
        return true;
    }

    private struct Slot
    {
        public string? Text;
        public string? Candidate;
        public byte[]? Bytes;
        public int Length;
    }
}
