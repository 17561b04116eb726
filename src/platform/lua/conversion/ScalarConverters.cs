/*
 * Converts single values: booleans, numbers, enums, nullables, strings and byte arrays. Accepts
 * tests what lies at a stack position, Read fetches it and Push puts a C# value on top. The
 * boolean and number reads do not repeat the test, so Accepts has to come first. Enums and
 * nullables hand the work on to the converter of the type inside them, which sets their range and
 * type rules.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Lua;

internal sealed class BooleanConverter : Converter<bool>
{
    /// <summary>
    /// Tests the type itself, because ToBoolean turns every value but nil and false into true, the
    /// number 0 included.
    /// </summary>
    public override bool Accepts(LuaStack stack, int position) => stack.TypeAt(position) == LuaType.Boolean;

    public override bool Read(LuaStack stack, int position) => LuaApi.ToBoolean(stack.Handle, position) != 0;

    public override void Push(LuaStack stack, bool value) => LuaApi.PushBoolean(stack.Handle, value ? 1 : 0);
}

/// <summary>An integer type takes the numbers in its range and drops their fraction.</summary>
internal sealed class NumberConverter<T> : Converter<T>
    where T : struct, INumber<T>, IMinMaxValue<T>
{
    private static readonly bool IsWhole = typeof(T) != typeof(float) && typeof(T) != typeof(double);

    /// <summary>Where there is a choice, the overload that keeps the fraction wins.</summary>
    public override int Looseness => IsWhole ? 1 : 0;

    /// <summary>
    /// The range is tested before the fraction is dropped: for a byte 254.9 fits and reads as 254,
    /// but 255.5 and -0.5 are refused. NaN fails both comparisons, so no integer type takes it;
    /// float and double skip the test.
    /// </summary>
    public override bool Accepts(LuaStack stack, int position)
    {
        if (stack.TypeAt(position) != LuaType.Number)
            return false;
        double number = LuaApi.ToNumber(stack.Handle, position);
        return !IsWhole ||
               (number >= double.CreateTruncating(T.MinValue) && number <= double.CreateTruncating(T.MaxValue));
    }

    /// <summary>
    /// Truncation goes towards zero: as an int, 3.9 gives 3 and -3.9 gives -3.
    /// </summary>
    public override T Read(LuaStack stack, int position) => T.CreateTruncating(LuaApi.ToNumber(stack.Handle, position));

    /// <summary>
    /// Lua receives a double, so whole numbers beyond 2^53 may arrive rounded.
    /// </summary>
    public override void Push(LuaStack stack, T value) =>
        LuaApi.PushNumber(stack.Handle, double.CreateTruncating(value));
}

/// <summary>
/// TNumber has to be the underlying type of T, because BitCast throws when the sizes differ. Only
/// the range of that type is checked, so a number that no member of the enum has is accepted too.
/// </summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct
{
    public override int Looseness => 1;

    public override bool Accepts(LuaStack stack, int position) => Converter<TNumber>.Instance.Accepts(stack, position);

    public override T Read(LuaStack stack, int position) =>
        Unsafe.BitCast<TNumber, T>(Converter<TNumber>.Instance.Read(stack, position));

    public override void Push(LuaStack stack, T value) =>
        Converter<TNumber>.Instance.Push(stack, Unsafe.BitCast<T, TNumber>(value));
}

internal sealed class NullableConverter<T> : Converter<T?>
    where T : struct
{
    /// <summary>
    /// Nil is tested first, so the inner converter is asked only about a value that is there.
    /// </summary>
    public override bool Accepts(LuaStack stack, int position) =>
        stack.IsNil(position) || Converter<T>.Instance.Accepts(stack, position);

    public override T? Read(LuaStack stack, int position) =>
        stack.IsNil(position) ? null : Converter<T>.Instance.Read(stack, position);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            Converter<T>.Instance.Push(stack, present);
        else
            LuaApi.PushNil(stack.Handle);
    }
}

internal sealed class TextConverter : ClassConverter<string>
{
    protected override bool AcceptsValue(LuaStack stack, int position) => stack.TypeAt(position) == LuaType.String;

    protected override string ReadValue(LuaStack stack, int position) => stack.TextAt(position);

    protected override void PushValue(LuaStack stack, string value) => stack.PushText(value);
}

internal sealed class BytesConverter : ClassConverter<byte[]>
{
    public override int Looseness => 1;

    protected override bool AcceptsValue(LuaStack stack, int position) => stack.TypeAt(position) == LuaType.String;

    /// <summary>
    /// The copy stays valid after the Lua string has left the stack.
    /// </summary>
    protected override byte[] ReadValue(LuaStack stack, int position) => stack.BytesAt(position).ToArray();

    protected override void PushValue(LuaStack stack, byte[] value) => stack.PushBytes(value);
}
