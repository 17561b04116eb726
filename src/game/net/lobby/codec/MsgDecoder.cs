/*
 * Rebuilds a JSON object from the bytes of a described message. decode looks up the route's
 * description and hands the bytes to a Reader, whose decodeMsg reads a field head, finds the field
 * by its tag and lets decodeProp or decodeArray read the value. Every read consumes the front of
 * _rest, so reads must happen in wire order. Nested messages go through decodeMsg again with _rest
 * narrowed to their own bytes.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>Decodes what <see cref="MsgEncoder"/> describes. Memory stays in proportion to the input.</summary>
public sealed class MsgDecoder(JsonObject? protos)
{
    private readonly JsonObject _protos = protos ?? [];
    private readonly LobbyProtocolUtil _util = LobbyProtocolUtil.Instance;

    /// <summary>Null when the route has no description.</summary>
    /// <exception cref="InvalidDataException">The bytes do not match the description.</exception>
    public JsonObject? decode(string route, ReadOnlySpan<byte> bytes) =>
        _protos[route] is JsonObject description ? new Reader(_protos, _util, bytes).decodeMsg(description) : null;

    private ref struct Reader(JsonObject protos, LobbyProtocolUtil util, ReadOnlySpan<byte> bytes)
    {
        /// <summary>Keeps a description that contains itself from overflowing the stack.</summary>
        private const int MaxDepth = 100;

        /// <summary>
        /// The unread bytes of the message being decoded, not of the whole input: DecodeNested
        /// swaps in the inner bytes and later restores the outer ones.
        /// </summary>
        private ReadOnlySpan<byte> _rest = bytes;
        private int _depth;

        /// <summary>Elements of the 64-bit types take no bytes, so all counts together need a bound too.</summary>
        private long _elementsLeft = bytes.Length;

        public JsonObject decodeMsg(JsonObject description)
        {
            var msg = new JsonObject();
            while (!_rest.IsEmpty)
            {
                // Counted lists cannot be skipped by wire type, so an unknown tag fails the message.
                string tag = (ReadVarint() >> LobbyProtocolUtil.WireTypeBits).ToString(CultureInfo.InvariantCulture);
                // A head of 10 is tag 1 with wire type 2. Only the tag is used; how the value is
                // read follows from the described type.
                string name = JsonText.Of((description[FieldDescription.Tags] as JsonObject)?[tag]);
                if (FieldDescription.From(description[name]) is not { Type: { } type } field)
                    throw new InvalidDataException($"The message has the unknown tag {tag}.");

                // Repeated strings and messages arrive with one head per element, so each head
                // adds to the same list. For other fields a later value replaces an earlier one.
                if (field.Option == FieldDescription.Repeated)
                    decodeArray((msg[name] ??= new JsonArray()).AsArray(), type, description);
                else
                    msg[name] = decodeProp(type, description);
            }

            return msg;
        }

        private void decodeArray(JsonArray list, string type, JsonObject description)
        {
            // Types that are not simple carry no count, and their head stands for a single
            // element.
            uint count = 1;
            if (util.isSimpleType(type))
            {
                count = ReadVarint();
                // The budget starts at the input's length and is never refilled: in a 10-byte
                // input, lists of 6 and 5 elements leave -1 and fail, before anything is added for
                // the second.
                _elementsLeft -= count;
                if (count > _rest.Length || _elementsLeft < 0)
                    throw new InvalidDataException($"The message is too short for a list of {count}.");
            }

            for (uint i = 0; i < count; i++)
                list.Add(decodeProp(type, description));
        }

        /// <summary>
        /// A type without a description gives an empty object and consumes nothing, which matches
        /// MsgEncoder writing such a field as a bare head.
        /// </summary>
        private JsonNode decodeProp(string type, JsonObject description) => type switch
        {
            "uInt32" => JsonValue.Create(ReadVarint()),
            "int32" or "sInt32" => JsonValue.Create(Decoder.FromZigzag(ReadVarint())),
            "float" => Finite(BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)))),
            "double" => Finite(BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)))),
            "string" => JsonValue.Create(Encoding.UTF8.GetString(Take(ReadVarint()))),
            _ => FieldDescription.FindType(type, description, protos) is { } nested ? DecodeNested(nested) : [],
        };

        private JsonObject DecodeNested(JsonObject description)
        {
            // The outermost message is not counted, so 100 nested levels pass and the 101st
            // throws. A throw skips the decrement below, which does no harm as the Reader is
            // abandoned with it.
            if (++_depth > MaxDepth)
                throw new InvalidDataException("The message is nested too deeply.");

            // Take moves _rest past the nested message, so what is saved next is exactly where the
            // outer message continues.
            ReadOnlySpan<byte> inner = Take(ReadVarint());
            ReadOnlySpan<byte> after = _rest;
            _rest = inner;
            JsonObject msg = decodeMsg(description);
            _rest = after;
            _depth--;
            return msg;
        }

        private uint ReadVarint()
        {
            uint value = Decoder.decodeUInt32(0, _rest, out int length);
            _rest = _rest[length..];
            return value;
        }

        private ReadOnlySpan<byte> Take(uint count)
        {
            // Checked before the casts below, so a count above int.MaxValue is rejected here and
            // cannot turn negative.
            if (count > _rest.Length)
                throw new InvalidDataException("The message ends inside a value.");

            ReadOnlySpan<byte> taken = _rest[..(int)count];
            _rest = _rest[(int)count..];
            return taken;
        }

        /// <summary>
        /// JSON has no form for NaN or infinity, so they are rejected here and not when the object
        /// is written later.
        /// </summary>
        private static JsonNode Finite<T>(T value) where T : struct, System.Numerics.INumber<T> =>
            T.IsFinite(value) && JsonValue.Create(value) is { } node
                ? node
                : throw new InvalidDataException("The message holds a number that JSON cannot carry.");
    }
}
