namespace NimbraNS;

/// <summary>The plugin started; it carries nothing.</summary>
public sealed class InitSuccessResult
{
    public override string ToString() => "success";
}
