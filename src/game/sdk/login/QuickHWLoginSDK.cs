/*
 * Uses the QuickGame Java object, forwards U8Login, which the base ignores, and drops calls made
 * by name.
 */
namespace Engine;

/// <summary>The login of the overseas channel.</summary>
[AndroidPlatform(SDKType.HK)]
public sealed class QuickHWLoginSDK() : BaseLoginSDK(JavaClasses.QuickGame)
{
    public override void U8Login(string? accountId) => jo?.Call(JavaMethods.U8Login, accountId);

    public override void CallFunctionByName(string name, string? param)
    {
    }
}
