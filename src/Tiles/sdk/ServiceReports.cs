using Tiles.Platform;

namespace Tiles.Sdk;

/// <summary>
/// Reports to the feedback service. Nothing is sent yet: each report is kept in memory and logged with the address
/// masked, so a player's address never reaches the log.
/// </summary>
public sealed class ServiceReports
{
    public static ServiceReports Instance => World.Current.Single<ServiceReports>();

    public List<ServiceReport> Sent { get; } = new();

    public void SendDataToService(string subject, string email, string content)
    {
        Sent.Add(new ServiceReport(subject, email, content));
        Log.Info("SendDataToService subject:" + subject + ", email:" + Mask(email) + ", content:" + content);
    }

    /// <summary>The address with all but the first character of its local part hidden: "j***@example.com".</summary>
    public static string Mask(string email)
    {
        int at = email.IndexOf('@');
        if (at < 0)
            return new string('*', email.Length);
        return (at == 0 ? "" : email[..1]) + "***" + email[at..];
    }
}
