namespace Engine;

public enum MODEL_LOAD_STATE
{
    /// <summary>Only common resources load; other asynchronous requests wait.</summary>
    STATE_LOADCOMMON,
    STATE_LOADNORMAL,
}
