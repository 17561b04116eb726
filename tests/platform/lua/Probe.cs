/*
 * Gives a Lua binding something to bind, with members whose results show how overloads,
 * by-reference arguments, collections, delegates and exceptions came across. Count, Tag and the
 * subscribers of Rang belong to one instance, while Shared is a single instance for the whole
 * process.
 */
using System.Numerics;
using Platform.Lua;

namespace PlatformTests;

/// <summary>A type with one member of each kind that the Lua binding carries.</summary>
public class Probe(string name = "unnamed")
{
    public const int Limit = 7;

    public int Count;

    public event Action<int>? Rang;

    public static Probe Shared { get; } = new("shared");

    public string Name => name;

    public object? Tag { get; set; }

    public static string Pick(int value) => "int";

    public static string Pick(string value) => "text";

    public static string Pick(object value) => "any";

    public static string Pick(int first, bool second) => "pair";

    public static string Join(string separator, params int[] values) => string.Join(separator, values);

    /// <summary>
    /// DivRem truncates: 7 becomes 3 with rest 1 and returns false, 8 becomes 4 with rest 0 and
    /// returns true.
    /// </summary>
    public static bool Halve(ref int value, out int rest)
    {
        (value, rest) = Math.DivRem(value, 2);
        return rest == 0;
    }

    public static List<int> Doubled(int[] values) => [.. values.Select(value => value * 2)];

    public static Dictionary<string, int> Lengths(Dictionary<string, string> texts) =>
        texts.ToDictionary(pair => pair.Key, pair => pair.Value.Length);

    public static byte[] Reversed(byte[] bytes) => [.. Enumerable.Reverse(bytes)];

    public static Vector3 Scaled(Vector3 vector, float factor = 2) => vector * factor;

    /// <summary>
    /// Nothing wraps at the end of the week: Saturday (6) gives 7, which has no name in the enum.
    /// </summary>
    public static DayOfWeek After(DayOfWeek day) => day + 1;

    public static Func<int, int> Adder(int amount) => value => value + amount;

    public static int Apply(Func<int, int> function, int value) => function(value);

    public static object Unlisted() => new System.Text.StringBuilder();

    public static void Fail(string message) => throw new InvalidOperationException(message);

    [LuaHidden]
    public static int Secret() => 1;

    /// <summary>
    /// Returns the total after adding, so Add(2, 3) on a fresh instance gives 6.
    /// </summary>
    public int Add(int amount, int times = 1) => Count += amount * times;

    public void Ring(int times) => Rang?.Invoke(times);
}
