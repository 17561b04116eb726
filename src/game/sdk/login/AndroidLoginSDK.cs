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

    public override void ExtFunction(string? param)
    {
        if (bool.TryParse(param, out bool show))
            jo?.Call("showFloatOrInfoUI", show);
    }
}
