/*
 * Checks how a term is turned into text: by language, with fallbacks, with placeholders filled in
 * and with the word form that a number needs. The constructor supplies English and Low German
 * before each test, and the current language is shared static state that the tests switch through
 * Terms.Language.
 */
namespace Velkor.Tests;

public sealed class TermsTests : EngineTest
{
    public TermsTests() => UseAssets(
        ("text/english/menu.yaml", "Play:\nquit: Leave\nnote: Hello"),
        ("text/english/battle.yaml", "night: Night {0} of {1}"),
        ("text/low-german/menu.yaml", "Play: Spelen\nnote: ''\nnight: Vun {1} de {0}. Nacht"));

    [Fact]
    public void A_text_comes_from_the_language_then_from_English_then_from_the_term()
    {
        Assert.Equal(["English", "Low German"], Terms.Languages);
        Assert.Equal("Play", Terms.Find("Play"));
        Terms.Language = "Low German";

        // 'quit' has no Low German text and falls back to English, but 'note' is deliberately
        // empty there and stays empty.
        Assert.Equal(["Spelen", "Leave", "", "unknown"], new[] { "Play", "quit", "note", "unknown" }.Select(Terms.Get));
        Assert.Equal("Vun 9 de 2. Nacht", Terms.Format("night", 2, 9));
        Assert.Null(Terms.Find("unknown"));

        // Too few values for the placeholders must log an error that names the term, not throw.
        Terms.Format("night", 2);
        ExpectError("'night'");
    }

    [Fact]
    public void Only_a_real_change_of_language_relocalises_and_it_is_remembered()
    {
        var heard = new List<string>();
        Terms.Relocalised += () => heard.Add(Terms.Get("Play"));

        // Four assignments may raise the event only once: the first names the current language and
        // the last an unknown one.
        foreach (var name in new[] { "English", "low german (Hamburg)", "Low German", "Elvish" }) Terms.Language = name;
        Sim.Kill();
        Sim.Start();

        Assert.Equal(["Spelen"], heard);
        Assert.Equal("Low German", Terms.Language);
    }

    [Fact]
    public void A_counted_word_takes_the_form_that_its_number_asks_for()
    {
        UseAssets(
            ("text/english/a.yaml", "nights: night|nights\nseconds: s"),
            ("text/russian/a.yaml", "nights: ночь|ночи|ночей\nseconds: с"));
        long[] counts = [1, 2, 5, 11, 12, 21, 24, 0, 111, 1004];

        Assert.Equal("night nights nights nights nights nights nights nights nights nights", Forms("nights"));
        Terms.Language = "Russian";
        // Russian goes by the last digits: 1 and 21 take the first form, 2, 24 and 1004 the
        // second, and 5, 0, 11, 12 and 111 the third.
        Assert.Equal("ночь ночи ночей ночей ночей ночь ночи ночей ночей ночи", Forms("nights"));
        Assert.Equal("с", Terms.Counted("seconds", 3));

        string Forms(string term) => string.Join(' ', counts.Select(count => Terms.Counted(term, count)));
    }
}
