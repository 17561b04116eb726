namespace Sample.Server.Relay;

/// <summary>The way to one battle client, over whichever transport. Neither call waits.</summary>
internal interface IPeer
{
    void Send(byte[] frame);

    void Close();
}
