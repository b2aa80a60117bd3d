/*
 * Composes the settings popup from top to bottom: sound switches, a grid of page buttons, the
 * developer access and a footer with the version and account deletion. The switches and two of the
 * page buttons call methods of the SettingsPopup added to the popup's node, while the other two
 * carry a LinkButton. The switches get no state here; SettingsPopup sets them from the saved sound
 * settings whenever it is enabled.
 */
namespace Velkor.UserInterface.Menus;

public static class SettingsPopupLayout
{
    /// <summary>Adds the popup, closed. Without <paramref name="onClose"/> its close button simply closes it.</summary>
    public static SettingsPopup Build(SceneObject parent, Action? onClose = null)
    {
        Popup popup = null!;
        // The fallback reads popup when it is clicked, by which time the assignment is done. A
        // caller's onClose replaces it, so that action must close the popup itself if it should
        // close.
        popup = parent.AddPopup("Settings", "Settings/TITLE", onClose ?? (() => popup.Close()), width: 680);
        var settings = popup.Node.Add(new SettingsPopup { popup = popup });

        var switches = popup.Body.AddBox("Switches").Dock(Edge.Top).Column(Theme.TinyGap);
        settings.musicToggle = switches.AddSetting("Settings/MUSIC", "music").AddSwitch("Music", onChange: settings.MusicToggle);
        settings.sfxToggle = switches.AddSetting("Settings/SOUND", "sound").AddSwitch("Sound", onChange: settings.SFXToggle);

        settings.pages = popup.Body.AddBox("Pages").Grid(292, Theme.ButtonHeight, Theme.SmallGap, columns: 2);
        settings.pages.AddTextButton("GameGuide", "Settings/GAME_GUIDE", settings.GameGuideButton, icon: "book");
        settings.pages.AddTextButton("Credits", "Settings/CREDITS", settings.CreditsButton, icon: "heart");
        AddLink(settings.pages, "Community", "Settings/COMMUNITY", Links.Community, "mail");
        AddLink(settings.pages, "PrivacyPolicy", "Settings/PRIVACY", Links.PrivacyPolicy, "link");

        DevModeAccessMenu.AddTo(popup.Body);

        var footer = popup.Body.AddBox("Footer").Dock(Edge.Top).Row(Theme.SmallGap, padding: (8, 0));
        footer.AddLine("Version", Theme.Note, SettingsPopup.GetVersionString());
        footer.AddSpacer();
        // The deletion popup is opened on the click, not while the settings are being built.
        footer.AddSmallButton("DeleteAccount", "Settings/DELETE", () => popup.GiveWayTo(DeleteAccountPopup.Open().Node), Tone.Crimson, "trash");
        return settings;
    }

    /// <summary>
    /// The address is looked up once, as the button is built, and the button itself gets no click
    /// action: the LinkButton holds the target.
    /// </summary>
    private static void AddLink(Node pages, string name, string term, string link, string icon) =>
        pages.AddTextButton(name, term, icon: icon).Node.Add(new LinkButton { url = Links.Find(link) });
}
