/*
 * Feeds the linter a small set of assets, most with one deliberate fault, and compares its whole
 * report with an expected list. The comparison is exact, so a missing, extra, repeated or
 * reordered message fails the test.
 */
namespace Velkor.Tests;

public sealed class AssetLinterTests : EngineTest
{
    [Fact]
    public void Each_sort_of_problem_is_reported_once_with_its_file()
    {
        Sim.DataAssemblies.Add(GetType().Assembly);
        // Some entries must stay silent: the licence text, the towers/ include, and the German
        // texts, whose hint has the English tags in another order. Both coffers inherit the bad
        // price, yet it is reported once, at the base file that holds it.
        UseAssets(
            ("coffers/_base.yaml", "price: dear"),
            ("coffers/one.yaml", "inherits: _base"),
            ("coffers/two.yaml", "inherits: _base"),
            ("coffers/stray.png", ""),
            ("fonts/LICENCE.txt", ""),
            ("labels/preload.yaml", "include: [towers/, ships/]"),
            ("towers/blind.yaml", "components: {Sentry: }"),
            ("text/english/a.yaml", "same: A\ngold: '{0} gold'\nlonely: Alone\nhint: Press <color=#ffd75e><b>1</b></color><br>now"),
            ("text/english/b.yaml", "same: B"),
            ("text/french/a.yaml", "same: 'A {'\ngold: '{1} or'\nstale: Vieux\nhint: Appuyez sur <b>1</b><br>maintenant"),
            ("text/german/a.yaml", "same: A\ngold: '{0} Gold'\nlonely: Allein\nhint: <br>Jetzt <color=#ffd75e><b>1</b></color> drücken"));

        string[] expected =
        [
            "coffers/_base.yaml:1: expected a whole number (Int32), not 'dear'",
            "coffers/stray.png: no kind of asset claims this file",
            "labels/preload.yaml: nothing is in 'ships/'",
            "towers/blind.yaml: Sentry on Blind: it sees nothing",
            "text/english/b.yaml:1: 'same' is also at text/english/a.yaml:1",
            "text/french/a.yaml:1: 'same' has a broken placeholder",
            "text/french/a.yaml:2: 'gold' has other placeholders than in English",
            "text/english/a.yaml:3: 'lonely' is missing in french",
            "text/french/a.yaml:4: 'hint' has other tags than in English",
            "text/french/a.yaml:3: 'stale' is missing in English",
        ];
        Assert.Equal(expected, AssetLinter.Run());
    }
}
