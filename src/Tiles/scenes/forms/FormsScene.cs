using Tiles.Platform;
using Tiles.Rewards;

namespace Tiles.Scenes;

/// <summary>The feedback form and the contact panel, hidden, in the hub's panel container, each known to the hub.</summary>
public static class FormsScene
{
    /// <param name="mailbox">The support address the contact panel shows.</param>
    public static void Place(MainControll hub, GameObject parentPanel, string mailbox)
    {
        var emailUs = EmailUsScene.Build();
        var contactUs = ContactUsScene.Build(mailbox);
        parentPanel.Children.Add(emailUs);
        parentPanel.Children.Add(contactUs);
        hub.EmailUs = emailUs;
        hub.contactUs = contactUs;
    }
}
