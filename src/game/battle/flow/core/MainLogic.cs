using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using Platform;
using Varn;

/// <summary>
/// The bridge to the battle core: frames and actions go in, command text and frames to send come out.
/// </summary>
public static unsafe class MainLogic
{
    private const int InitialQueueRoom = 10240;

    /// <summary>Command text that waits for the main thread. It is its own lock.</summary>
    private static readonly Queue<string> mSafeQueue = new(InitialQueueRoom);

    /// <summary>Texts handed to the core, which may keep them until it is released. It is its own lock.</summary>
    private static readonly List<nint> LentTexts = [];

    /// <summary>Builds each action text, on the main thread.</summary>
    private static StringBuilder sBuilder = new();

    private static LogicCmdHandler? cmdHandler;
    private static bool _coreExists;

    public static void Init(BattleType insType)
    {
        sBuilder = new StringBuilder();
        lock (mSafeQueue)
            mSafeQueue.Clear();
        cmdHandler = new LogicCmdHandler();
        Harnel.MainLogic_Create();
        _coreExists = true;
        ConfigJsonCallBack cbGetJson = &OnConfigJson;
        RecvMainLogicCallBack cbMainLogic = &OnRecvMainLogic, cbSocket = &OnSocketSendMsg;
        Harnel.MainLogic_InitModule(cbGetJson);
        Harnel.MainLogic_BattleInit((int)insType, cbMainLogic, cbSocket);
    }

    public static void OnRcvMsg(byte[] buffer, int length) =>
        Harnel.MainLogic_OnRcvMsg(BattleDataMgr.Instance.SelfIdUser, buffer.AsSpan(0, length));

    public static void BattleStart(bool isReconnect) => Harnel.MainLogic_BattleStart(isReconnect);

    /// <summary>Applies the command text that has come since the last engine frame.</summary>
    public static void OnFrame()
    {
        lock (mSafeQueue)
        {
            while (mSafeQueue.TryDequeue(out string? text))
            {
                if (text.Length > 0)
                    cmdHandler?.ProcessCmd(text);
            }
        }
    }

    /// <summary>
    /// Sends a player's action to the core or, in a local battle, to the scene that stands in for the server.
    /// </summary>
    public static void SendCmdToDll(EN_BATTLE_UI_TO_DLL action, params int[] arguments)
    {
        sBuilder.Clear().Append(CultureInfo.InvariantCulture, $"{(int)action}");
        foreach (int argument in arguments)
            sBuilder.Append(CultureInfo.InvariantCulture, $",{argument}");

        if (World.Instance?.CurrGame is LocalBattleScene local)
        {
            local.HandleMainLogicCmd(action, arguments);
            return;
        }

        string text = sBuilder.ToString();
        Harnel.MainLogic_SendCmd(Lend(text), (uint)text.Length);
    }

    /// <param name="id">Names the sender; it does not reach the core.</param>
    public static void SendCmdToDll(EN_BATTLE_UI_TO_DLL action, uint id, int[] arguments) =>
        SendCmdToDll(action, arguments);

    public static void Dispose()
    {
        CmdLogger.Dispose();
        if (_coreExists)
            ReleaseCore();
        _coreExists = false;

        sBuilder.Clear();
        lock (mSafeQueue)
            mSafeQueue.Clear();
        lock (LentTexts)
        {
            LentTexts.ForEach(Marshal.FreeCoTaskMem);
            LentTexts.Clear();
        }
    }

    /// <summary>Keeps a copy of a JSON text for a developer to look at.</summary>
    public static void SaveJson(string fileName, string json)
    {
        string folder = Folders.Packaged.Replace("Assets", "ProJson", StringComparison.Ordinal);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, fileName), json);
    }

    /// <summary>
    /// Lua can leave the battle from inside the drain. The core may then wait for a thread of its own whose callback
    /// waits for the queue, so the queue is let go meanwhile.
    /// </summary>
    private static void ReleaseCore()
    {
        bool draining = Monitor.IsEntered(mSafeQueue);
        if (draining)
            Monitor.Exit(mSafeQueue);
        try
        {
            Harnel.MainLogic_Release();
        }
        finally
        {
            if (draining)
                Monitor.Enter(mSafeQueue);
        }
    }

    private static byte* Lend(string text)
    {
        nint copy = Marshal.StringToCoTaskMemUTF8(text);
        lock (LentTexts)
            LentTexts.Add(copy);
        return (byte*)copy;
    }

    private static string Read(byte* text, uint length) =>
        text == null ? "" : Encoding.UTF8.GetString(text, (int)length);

    [UnmanagedCallersOnly]
    private static byte* OnConfigJson(byte* key, uint length)
    {
        try
        {
            return JsonAdapter.GetJsonContent(Read(key, length)) is { } json ? Lend(json) : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    [UnmanagedCallersOnly]
    private static void OnRecvMainLogic(byte* buffer, uint length)
    {
        try
        {
            string text = Read(buffer, length);
            lock (mSafeQueue)
                mSafeQueue.Enqueue(text);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnSocketSendMsg(byte* buffer, uint length)
    {
        try
        {
            if (length == 0)
                return;

            byte[] frame = new Span<byte>(buffer, (int)length).ToArray();
            World.Instance?.NetSystem?.BattleConnection?.SendMessageRaw(frame, frame.Length);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
