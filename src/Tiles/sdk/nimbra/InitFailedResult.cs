using System.Globalization;

namespace NimbraNS;

/// <summary>The plugin could not start, with its code and the text it gave.</summary>
public sealed class InitFailedResult
{
    public int code;
    public string message = "";

    public override string ToString() => "code " + code.ToString(CultureInfo.InvariantCulture) + ", " + message;
}
