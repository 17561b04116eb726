/// <summary>Converts share targets to and from their texts.</summary>
public static class U8ShareTargetParser
{
    public static string ToText(U8ShareTarget target) =>
        (Enum.IsDefined(target) ? target : U8ShareTarget.none).ToString();

    public static U8ShareTarget Parse(string? text) =>
        Enum.GetValues<U8ShareTarget>().FirstOrDefault(target => target.ToString() == text, U8ShareTarget.none);
}
