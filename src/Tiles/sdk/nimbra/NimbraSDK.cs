namespace NimbraNS;

/// <summary>The one wrapper instance of the running game, created on first use.</summary>
public sealed class NimbraSDK : NimbraAndroid
{
    private NimbraSDK()
    {
    }

    public static NimbraSDK getInstance()
    {
        var state = NimbraCallbackManager.State;
        return state.sdk ??= new NimbraSDK();
    }

    public static bool isCreated() => NimbraCallbackManager.State.sdk is not null;
}
