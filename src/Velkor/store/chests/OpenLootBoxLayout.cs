/*
 * Builds the chest-opening screen and the timeline that drives it. Compose creates the stage with
 * its chest, rays and sparks, then the card places, the skip button and the frame, and stores what
 * changes in the fields of OpenLootBoxScreen. Opening makes the motion for each of the two opening
 * states, which differ only in whether the cards form a row or an arch. While it plays, the motion
 * calls back into the screen to shake the chest and reveal the cards. It reads RewardCount at that
 * moment, so the same motion serves chests of different sizes.
 */
namespace Velkor.UserInterface;

/// <summary>The chest-opening screen, and the timing of its show.</summary>
internal static class OpenLootBoxLayout
{
    /// <summary>As many as the richest chest holds.</summary>
    private const int Cards = 6;

    /// <summary>
    /// Seconds from the start of the motion. Card 0 leaves at 1.55 and card 5 at 1.55 + 5 * 0.6 =
    /// 4.55, landing at 5.0. A flight is shorter than the interval, so each card lands before the
    /// next one leaves.
    /// </summary>
    private const float ShakeAt = 0.25f, BurstAt = 1.3f, FirstCardAt = 1.55f, CardInterval = 0.6f, CardFlight = 0.45f;
    private const float CardSpacing = 190, RowY = 122, FanDrop = 14, FanTurn = 4;
    private const float ChestY = -232, ChestScale = 215;

    /// <summary>
    /// The point (0, -122), from which the rays, the sparks and the cards all come.
    /// </summary>
    private static Vector2 Mouth => new(0, ChestY + 110);

    public static void Compose(OpenLootBoxScreen screen)
    {
        using var composition = Composition.Begin();
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.ChestOpening, screen.Node);
        var page = canvas.AddImage("ChestScreen").Tinted(Theme.Ink).Fill().Node;
        page.AddImage("Vault", "shop/vault").PassThrough().Sized(1800, 1000);

        var stage = page.AddBox("Stage");
        var rays = stage.AddRays(Theme.Gold, 1000).Anchor(Align.Center, Mouth.X, Mouth.Y).Hidden().PopsIn().Node;
        stage.AddImage("Dais", "shop/dais").PassThrough().Anchor(Align.Center, 0, ChestY - 8, 440, 110);
        var chest = stage.AddChild("Chest").At(0, ChestY);
        chest.SetScale(ChestScale);
        // The skin is only a start: the screen calls ShowClosedChest right after Compose, which
        // puts on the skin of the current kind if the collection knows it.
        screen.chestAnimator = chest.Add(new Skeleton("chest") { Skin = "wooden", Unscaled = true });
        var burst = stage.AddChild("Burst").At(Mouth.X, Mouth.Y).AddSparks("chest-burst");

        screen.openMenu = page.AddBox("OpenMenu").Fill().Hidden();
        // Each card sits in a place of its own. The motion moves, turns and scales the place,
        // while the screen switches the card inside it on and off.
        for (var index = 0; index < Cards; index++) AddCard(screen, screen.openMenu.AddBox($"Place {index}"));
        AddSkip(screen);
        AddFrame(screen, page);

        // Closed has no motion, so nothing is dealt until the screen plays one of the other two.
        // It picks OpenFive for exactly five rewards and Open for any other number.
        screen.openChestAnimator = page.Add(new Animator { Unscaled = true })
            .AddState("Closed")
            .AddState(OpenLootBoxScreen.Open, Opening(screen, rays, burst, fan: 0))
            .AddState(OpenLootBoxScreen.OpenFive, Opening(screen, rays, burst, fan: 1));
    }

    private static void AddCard(OpenLootBoxScreen screen, Node place)
    {
        var card = ChestItemCardLayout.Build(place);
        // The two lists grow together, so one index finds both a card and its name. The screen
        // indexes them by reward, so Cards must not be smaller than the number of rewards in a
        // chest.
        screen.cards.Add(card);
        screen.cardNames.Add(card.AddLine("Name", Theme.SmallCaption).Anchor(Align.Top, 0, 26, CardSpacing - Theme.SmallGap, 24));
    }

    /// <summary>A click anywhere skips.</summary>
    private static void AddSkip(OpenLootBoxScreen screen)
    {
        var skip = screen.openMenu.AddButton("Skip", null, screen.StartSkipping).Fill();
        (skip.Faces, skip.IsSilent) = (null, true);
        skip.Image?.Tinted(Color.Clear);
        skip.AddText("Shop/SKIP", Theme.Note).Anchor(Align.Bottom, 0, Theme.LargeGap);
        screen.skipButton = skip.Node;
    }

    private static void AddFrame(OpenLootBoxScreen screen, Node page)
    {
        screen.title = page.AddRibbon("Ribbon", "Menu/CHESTS");
        screen.title.Node.Parent!.Anchor(Align.Top, 0, -12);

        var close = page.AddIconButton("CloseChest", "back", screen.Close).Anchor(Align.TopLeft, Theme.Margin, -14);
        // The screen's Close plays the click sound itself, so a button with its own sound would be
        // heard twice.
        close.IsSilent = true;
        close.Node.Add(new BackHandler(close.Submit, Kit.PopupBackPriority));

        screen.gems = page.AddCounter("Gems", "gem");
        screen.gems.Node.Parent!.Anchor(Align.TopRight, -Theme.Margin, -24);

        var stock = page.AddBox("Stock").Anchor(Align.BottomRight, -Theme.Margin, Theme.Margin).Row(Theme.SmallGap);
        screen.inventoryCountOnMainLootBoxMenu = stock.AddCounter("Chests", "chest");
        // The icon is looked up by name inside the counter, so that ShowClosedChest can swap in
        // the picture of the current kind.
        screen.countedChest = screen.inventoryCountOnMainLootBoxMenu.Node.Parent!.Find("Icon")!.Require<Image>();
        screen.openNextOnOpenScreen = stock.AddTextButton("OpenNext", "Shop/OPEN", screen.OpenLootBox, Tone.Amber, "key").Node;
    }

    /// <param name="fan">0 deals the cards in a row, and 1 in an arch.</param>
    private static Motion Opening(OpenLootBoxScreen screen, Node rays, Particles burst, float fan)
    {
        var motion = new Motion(FirstCardAt + Cards * CardInterval)
            .Switch(0, rays, false)
            .Call(ShakeAt, screen.StartChestAnimation)
            .Call(ShakeAt, () => SoundManager.PlaySoundUserInterface("ChestShake"))
            .Switch(BurstAt, rays, true)
            .Call(BurstAt, () => burst.Play());

        // A foreach gives each pass its own index for the lambdas to capture. A for loop would
        // share one variable, and by the time the motion plays they would all read 6.
        foreach (var index in Enumerable.Range(0, Cards))
        {
            var start = FirstCardAt + index * CardInterval;
            // OutBack overshoots before it settles, so progress briefly passes 1 and the card
            // swings a little beyond its home.
            motion.Value(progress => Place(index, progress), 0, 1, Ease.OutBack, start, start + CardFlight).Call(start, () => Deal(index));
        }
        return motion;

        void Deal(int index)
        {
            // The motion always runs through six cards. Places beyond the reward count still move,
            // but their cards stay hidden, as Begin has switched them off.
            if (index < screen.RewardCount) screen.Reveal(index);
        }

        void Place(int index, float progress)
        {
            var place = screen.cards[index].Node.Parent!;
            // Distance from the middle, counted in cards. Five rewards give -2 to 2, so x runs
            // from -380 to 380; four give -1.5 to 1.5. In the arch the middle card stands at 122 +
            // 14 = 136 and the outer ones at 122 + 14 * (1 - 4) = 80, turned by 8 and -8.
            var fromMiddle = index - (screen.RewardCount - 1) / 2f;
            var home = new Vector2(fromMiddle * CardSpacing, RowY + fan * FanDrop * (1 - fromMiddle * fromMiddle));
            place.Box.Offset = Mouth + (home - Mouth) * progress;
            place.Angle = -fan * FanTurn * fromMiddle * progress;
            place.SetScale(progress);
        }
    }
}
