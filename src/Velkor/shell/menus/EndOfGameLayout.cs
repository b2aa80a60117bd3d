/*
 * Builds the closing page from top to bottom and wires it to EndOfGame, which writes the values
 * when it starts. Build adds that component early and fills its fields as the rows come into
 * being, so each label and the animator must be assigned before OnStart runs. AddRecord makes one
 * row of the sheet, and AddArmy sets the cheering figures along the bottom edge.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>Composes the scene "EndOfGame": the army cheers on both sides of the campaign's last page.</summary>
public static class EndOfGameLayout
{
    private const float SoldierHeight = 170;
    private const float GiantHeight = 280;

    public static void Build()
    {
        Kit.CreateBackdrop("dusk");
        MenuMusicTrigger.Create();
        var canvas = Canvas.CreateOverlay(SceneNames.EndOfGame);
        var end = canvas.Node.Add<EndOfGame>();
        canvas.Node.Add(new BackHandler(EndOfGame.BackToMainMenu));
        AddArmy(canvas.AddBox("Army").Anchor(Align.Bottom));

        var middle = canvas.AddBox("Middle").Column(Theme.SmallGap);
        var headline = middle.AddBox("Headline").Row();
        headline.AddRays(Theme.Gold, 760);
        headline.AddText("End/TITLE", Theme.Display).PopsIn();

        var sheet = middle.AddScroll("Sheet").Sized(width: 660).Column(Theme.SmallGap, padding: (84, 58, 84, 62)).PopsIn(0.3f);
        sheet.AddText("End/STORY", Theme.ParchmentBody);
        sheet.AddDivider(380);
        end.difficulty = AddRecord(sheet, "End/DIFFICULTY", "skull");
        end.timeToFinish = AddRecord(sheet, "End/TIME", "clock");
        end.totalTimeToFinish = AddRecord(sheet, "End/TOTAL_TIME", "hourglass");
        var gems = GemPanel.AddTo(canvas.AddBox("Purse").Anchor(Align.TopRight, -Theme.Margin, -Theme.Margin).Row());
        canvas.Node.Add(new EndOfGameGemsReward { gemsCounter = gems.Node });

        // The label's parent is the whole row from AddRecord, so icon, name and value vanish
        // together.
        var total = end.totalTimeToFinish.Node.Parent!.Hidden();
        // The first state leaves the row hidden. Only the trigger from EndOfGame.OnStart leads to
        // the second, whose motion switches the row on at time 0.
        end.panelAnimator = canvas.Node.Add<Animator>()
            .AddState("CampaignTime")
            .AddState("BothTimes", new Motion().Switch(0, total, true))
            .OnTrigger(EndOfGame.DoesHaveTotalPlayTime, to: "BothTimes");

        var ways = middle.AddBox("Ways").Row(Theme.Gap, padding: Theme.SmallGap);
        ways.AddTextButton("MainMenu", "End/MAIN_MENU", EndOfGame.BackToMainMenu, icon: "home");
        ways.AddTextButton("Map", "End/MAP", EndOfGame.BackToMap, Tone.Amber, "map");
    }

    private static Label AddRecord(Node sheet, string term, string icon)
    {
        // The term serves as the node's name as well as the text of the row.
        var row = sheet.AddBox(term).Sized(width: 420).Row(Theme.SmallGap);
        row.AddIcon(icon, 30);
        row.AddLine("Name", Theme.ParchmentBody with { Align = TextAlign.Left }).SetTerm(term).Grow();
        return row.AddLine("Value", Theme.ParchmentHeading with { Font = "lato-black", Size = 24 });
    }

    private static void AddArmy(Node ground)
    {
        (Unit.Type Type, float X, float Y)[] army =
        [
            (Unit.Type.GIANT, 470, 140), (Unit.Type.RERIRARI, -480, 130), (Unit.Type.DARIVIVA, -560, 60),
            (Unit.Type.ARCHER, 555, 45), (Unit.Type.VIVEDEDUVO, -400, 35), (Unit.Type.MINER, 400, 30),
        ];
        foreach (var (type, x, y) in army)
        {
            // The place carries position and mirroring, and the figure inside it only its size and
            // animation.
            var place = ground.AddChild(type.ToString()).At(x, y);
            // Mirrors by side: x = 470 gives a scale of -1 and x = -480 gives 1, so the two halves
            // face opposite ways. An x of 0 would give a width of 0 and hide the soldier.
            place.LocalScale = new Vector3(-MathF.Sign(x), 1, 1);

            var figure = place.AddFigure(type, type == Unit.Type.GIANT ? GiantHeight : SoldierHeight);
            (figure.StartAnimation, figure.TimeScale) = ("Cheering", Rng.Cosmetic.Range(0.85f, 1.1f));
        }
    }
}
