using Platform;

namespace Engine;

/// <summary>The default login, through the maker's own wrapper.</summary>
public sealed class AndroidLoginSDK() : BaseLoginSDK(JavaClasses.Wrapper)
{
    public override void SubmitRoleInfo(string? roleInfoJson)
    {
        Log.Info("submitExtraData:" + roleInfoJson);
        jo?.Call("submitExtraData", roleInfoJson);
    }

    public override void U8Login(string? accountId) => jo?.Call(JavaMethods.U8Login, accountId);

    /// <param name="param">"true" or "false" in any letter case; any other text, padded too, makes no call.</param>
    public override void ExtFunction(string? param)
    {
        bool show = string.Equals(param, bool.TrueString, StringComparison.OrdinalIgnoreCase);
        if (show || string.Equals(param, bool.FalseString, StringComparison.OrdinalIgnoreCase))
            jo?.Call("showFloatOrInfoUI", show);
    }
}
