using System.Text.Json;
using Sample.Server.Battles;

namespace Sample.Server.Lobby;

/// <summary>The battle and the line-up that a player asks for.</summary>
internal sealed record MatchRequest(BattleType Type, Hero[] Heroes, uint[] Talents)
{
    /// <summary>Null unless the body names a known battle type, five different heroes and different talents.</summary>
    public static MatchRequest? Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var type = (BattleType)document.RootElement.GetProperty("battleType").GetInt32();
            int[] heroes = Numbers(document.RootElement, "heroes");
            uint[] talents = Array.ConvertAll(Numbers(document.RootElement, "talents"), id => (uint)id);
            bool valid = Enum.IsDefined(type)
                && heroes.Length == Player.HeroSlots
                && heroes.Distinct().Count(Cast.IsHero) == heroes.Length
                && talents.Intersect(Cast.Talents).Count() == talents.Length;
            return valid ? new MatchRequest(type, Cast.LineUp(heroes), talents) : null;
        }
        catch (Exception e)
            when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Lua writes an empty list as an object, so whatever is not a list counts as an empty one.</summary>
    private static int[] Numbers(JsonElement request, string name) =>
        request.TryGetProperty(name, out JsonElement list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(item => item.GetInt32())]
            : [];
}
