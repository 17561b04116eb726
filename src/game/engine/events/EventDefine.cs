namespace Engine;

/// <summary>The ids of the events on the <see cref="EventDispatcher"/>, each with the arguments it carries.</summary>
public static class EventDefine
{
    public const int EVENT_DEFINE_NONE = 0;

    /// <summary>The start-up sequence has finished.</summary>
    public const int STR_SDK_LOGIN_INIT_SDK_COMPLETE = 101;
    public const int STR_SDK_LOGIN_VERIFY_APP_VERSION_ERROR = 102;
    public const int STR_SDK_LOGIN_VERIFY_RES_VERSION_ERROR = 103;
    public const int STR_SDK_LOGIN_VERIFY_SUCCESS = 104;
    public const int STR_SDK_LOGIN_VERIFY_FAIL = 105;

    /// <summary>(bool selected, Hero hero, Vector3 position)</summary>
    public const int STR_BATTLE_HERO_SELECTED = 201;
    public const int STR_BATTLE_HERO_DRAG_ERROR = 202;

    /// <summary>(int camp)</summary>
    public const int STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE = 251;

    /// <summary>(int camp)</summary>
    public const int STR_BATTLE_HERO_CHANGE_ACTIVE = 252;

    /// <summary>(int guideFlag)</summary>
    public const int STR_BATTLE_GUIDE_FLAG_ID = 253;

    /// <summary>(int camp)</summary>
    public const int STR_BATTLE_CHANGE_CAMP_VIEW = 254;

    /// <summary>(bool down, Hero hero)</summary>
    public const int STR_BATTLE_HERO_TAP_DOWN = 255;

    /// <summary>The channel code has arrived, so the update check may start.</summary>
    public const int STR_START_CHECK_UPDATE = 300;
    public const int STR_UPDATE_SUCCESS = 301;

    /// <summary>(VersionManager.ErrorCode error)</summary>
    public const int STR_CHECK_UPDATE_FAIL = 302;

    /// <summary>(string appUpdateUrl)</summary>
    public const int STR_CHECK_UPDATE_APP_SUCCESS = 303;

    /// <summary>(int packageBytes)</summary>
    public const int STR_CHECK_UPDATE_RES_SUCCESS = 304;

    /// <summary>(DownloadProgress progress)</summary>
    public const int STR_CHECK_DOWNLOAD_PROGRESS = 305;

    public const int STR_LOGIN_RES_PANEL_SHOW_LOADING = 601;
    public const int STR_LOGIN_RES_PANEL_HIDE_LOADING = 602;
    public const int STR_LOGIN_RES_PANEL_DECOMPRESS_FILE_SUCCESS = 603;
    public const int STR_LOGIN_RES_PANEL_DECOMPRESS_FILE_FAIL = 604;
    public const int STR_LOGIN_RES_PANEL_RESVERSION_UPDATE = 605;
    public const int STR_LOGIN_RES_PANEL_NEW_VERSION_SUCCESS = 606;
}
