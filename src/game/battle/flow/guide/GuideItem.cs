namespace Varn;

/// <summary>The items of a row of the interface's guide data that the client reads.</summary>
public static class GuideItem
{
    /// <summary>The numbers of the row's event; a scene's first row gives its energy, life and caps.</summary>
    public const string Event = "Event";

    /// <summary>The line-up of the player, and of the computer, as hero and level pairs and then talents.</summary>
    public const string SelfInfo = "SelfInfo";

    /// <inheritdoc cref="SelfInfo"/>
    public const string AiInfo = "AiInfo";

    /// <summary>The map of the scene.</summary>
    public const string ImgPath = "ImgPath";
}
