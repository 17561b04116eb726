namespace WebGL.GameMsg;

/// <summary>The fixed sizes inside battle messages.</summary>
public static class Define
{
    /// <summary>Ids in each talent list.</summary>
    public const int _PS_RUNES_NUM = 10;

    /// <summary>Bytes of a user id or token.</summary>
    public const int _MAX_PS_USER_ID_SIZE = 25;

    /// <summary>Heroes in a line-up.</summary>
    public const int MAX_SELECT_CARD_AMOUNT = 5;
}
