using Tiles.Platform;
using Tiles.Sdk.Feedback;

namespace Tiles.Sdk.StandIn;

/// <summary>The notices of the plugin, sent through the bridge to the game's receiver object; each is logged, the invite code masked.</summary>
public sealed class PluginMessages
{
    public const string Receiver = "NimbraCallbackManager";

    private readonly NativeBridge _bridge;
    private readonly Logger _log;

    public PluginMessages(NativeBridge bridge, Logger log)
    {
        _bridge = bridge;
        _log = log;
    }

    public void Send(string method, string text)
    {
        _log.Info("plugin stand-in sends " + method + " " + (method == "onInviteCode" ? LogMask.Code(text) : text));
        _bridge.SendMessage(Receiver, method, text);
    }
}
