using Platform.Scene;

/// <summary>Probes the native iOS library when it starts.</summary>
public sealed class sayHello : Behaviour
{
    protected override void OnStart() => ImportIOS.SayHello();
}
