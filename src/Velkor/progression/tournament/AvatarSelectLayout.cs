/*
 * Builds the avatar popup in three columns, the stage, the story and the tiles, with a button
 * below that takes the avatar. Each part stores its nodes in the AvatarSelectMenu, whose
 * UpdateAvatars later decides what is shown. Stage and tiles are both made from TournamentData's
 * avatars, and the avatar's name ties a tile, its large figure and its record together. Closing by
 * either way ends in the local Close, which then tells the caller.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The avatars: a tile for each in a grid, and the one looked at standing full size beside its story.</summary>
public static class AvatarSelectLayout
{
    private const float TileSize = 124, StageWidth = 300, StageHeight = 330, StoryWidth = 300;
    private const float StageZoom = 78;

    /// <param name="onClosed">For whatever shows the avatar taken.</param>
    public static AvatarSelectMenu Build(ScreenFrame screen, Action onClosed)
    {
        var menu = new AvatarSelectMenu();
        // Close captures this variable before AddPopup has returned, so it is declared first and
        // filled on the next line.
        Popup popup = null!;
        popup = screen.AddPopup("Avatars", "Tournament/AVATARS", Close, width: 1120);
        popup.Node.Add(menu);

        var columns = popup.Body.AddBox("Columns").Row(Theme.Gap, align: Align.Top);
        AddStage(columns, menu);
        AddStory(columns, menu);
        AddTiles(columns, menu);

        // LockInAvatar does nothing for a locked avatar, but the popup closes all the same.
        menu.okButton = popup.Body.AddTextButton("Ok", "Tournament/TAKE_AVATAR", () =>
        {
            menu.LockInAvatar();
            Close();
        }, Tone.Amber, "tick").Sized(280);
        return menu;

        // The popup is closed before the callback runs, so the caller refreshes its own view after
        // this one has been told to go.
        void Close()
        {
            popup.Close();
            onClosed();
        }
    }

    /// <summary>A large picture of each avatar, named after it, of which the menu shows the one looked at.</summary>
    private static void AddStage(Node columns, AvatarSelectMenu menu)
    {
        var stage = columns.AddPictureFrame(StageWidth, StageHeight).AddDiorama("desert", StageZoom, new Vector2(0, -2.6f));
        menu.largeProfiles = stage.AddChild("Profiles");
        foreach (var avatar in TournamentData.data.avatars)
        {
            // The menu finds the figure by this node name, ignoring case; a name that differed
            // from the record's would leave the stage empty.
            var place = menu.largeProfiles.AddChild(avatar.name);
            var (rig, scale) = Figure(avatar.avatarType);
            // Multiplied and not assigned, so that a scale the idler already has is kept: the
            // giant ends at 0.62 of it, the others unchanged.
            place.AddIdler(rig, 0, -4.1f).Node.LocalScale *= scale;
        }
    }

    private static void AddStory(Node columns, AvatarSelectMenu menu)
    {
        var story = columns.AddParchment("Story").Sized(StoryWidth, StageHeight).Column(Theme.SmallGap, padding: (30, 30, 30, 30));
        menu.profileTitle = story.AddLine("Title", Theme.ParchmentHeading);
        // The parchment's two side paddings of 30 are taken off: 300 - 60 = 240.
        menu.profileDescription = story.AddLabel("Description", Theme.ParchmentBody with { Size = 20 }).Sized(StoryWidth - 60);
        story.AddSpacer();

        // The crown stands on the counter, so that both are hidden once the avatar is unlocked.
        menu.requiredCrownsText = story.AddLine("Needed", Theme.Number with { Size = 28 }).AtLeast(width: 90);
        menu.requiredCrownsText.AddIcon("crown", Theme.Icon).OutsideLayout().Anchor(Align.Left, -44, 0);
        var taken = story.AddBox("Taken").Row(Theme.SmallGap);
        var chosen = taken.AddImage("Chosen", "ui/well").PassThrough().Square(58);
        taken.AddLine("Label", Theme.ParchmentBody with { Size = 18 }).SetTerm("Tournament/YOUR_AVATAR");
        menu.displayPicture = chosen.Node.Add(new ProfileDisplayPicture
        {
            profile = chosen.AddImage("Picture").PassThrough().Fill(4).KeepAspect(),
            avatars = ProfileDisplayPicture.Pictures(),
        });
    }

    private static void AddTiles(Node columns, AvatarSelectMenu menu)
    {
        var grid = columns.AddBox("Tiles").Grid(TileSize, TileSize + 30, Theme.SmallGap);
        // Just wide enough for three tiles and the two gaps between them: 3 * 124 = 372, plus the
        // gaps. A change of the column count has to change both factors.
        grid.Sized(3 * TileSize + 2 * Theme.SmallGap);
        var tiles = new List<AvatarSelectMenu.AvatarSelect>();
        foreach (var avatar in TournamentData.data.avatars)
        {
            var tile = grid.AddCard(avatar.name, () => menu.SelectAvatar(avatar.name)).Sized(TileSize, TileSize + 30);
            var content = tile.Content();
            // An avatar without an icon gets the general profile icon, in both its unlocked and
            // its locked picture.
            var picture = avatar.icon?.Key ?? Kit.IconKey("profile");
            var chosen = content.AddImage("Selected", "ui/card-selected").PassThrough().OutsideLayout().Fill(-4);
            var face = content.AddBox("Face").Square(TileSize - 36);
            // The same picture lies twice in the face, once in colour and once grey and faint.
            // UpdateAvatars shows one of the two by whether the avatar is unlocked.
            var shown = face.AddImage("Unlocked", picture).PassThrough().Fill().KeepAspect();
            var dim = face.AddImage("Locked", picture).PassThrough().Fill().KeepAspect();
            dim.Greyness = 1;
            dim.Alpha = 0.55f;
            // Only the caption is localized. The tile's key stays the record's own name, since the
            // lookups in TournamentData compare it exactly.
            content.AddLine("Name", Theme.SmallCaption with { Size = 15 }).SetWording(() => Localization.Localize(avatar.name));
            var padlock = content.AddIcon("lock", 46).OutsideLayout().Anchor(Align.Center, 0, 14).Node;
            tiles.Add(new AvatarSelectMenu.AvatarSelect { name = avatar.name, unlocked = shown, locked = dim, selected = chosen, padlock = padlock });
        }
        menu.avatars = [.. tiles];
    }

    /// <summary>The giant is shrunk to fit the frame.</summary>
    private static (string Rig, float Scale) Figure(TournamentData.AvatarType type) => type switch
    {
        TournamentData.AvatarType.VIVEDEDUVO => ("vivededuvo", 1),
        TournamentData.AvatarType.ZEDOVURA => ("archer", 1),
        TournamentData.AvatarType.DARIVIVA => ("dariviva", 1),
        TournamentData.AvatarType.RERIRARI => ("rerirari", 1),
        TournamentData.AvatarType.GIANT => ("giant", 0.62f),
        _ => ("miner", 1),
    };
}
