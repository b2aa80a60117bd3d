/*
 * Loads small YAML files into Coffer, a made-up asset with a member for each sort of value, and
 * checks the results, inheritance and error messages. UseAssets supplies the files, and Assets.Get
 * reads one, fills the members by name, follows its references and calls OnLoaded. The nested
 * types at the end each stand for a different way of reading: records with constructor parameters,
 * a struct, an abstract base chosen by "type", and a type that parses its own text. Changing a
 * default there changes what the tests expect.
 */
namespace Velkor.Tests;

public sealed class DataAssetTests : EngineTest
{
    public enum Metal { TIN, RED_GOLD }

    [Fact]
    public void A_file_sets_every_sort_of_field_and_leaves_the_rest_at_their_defaults()
    {
        // Names match without regard to case or separators: PRICE fills Price, red-gold and
        // redGold both mean RED_GOLD.
        UseAssets(("coffers/plain.yaml", ""), ("coffers/rich.yaml", """
            PRICE: 7
            metal: red-gold
            limit: ~
            opens: 2025-03-31 18:00
            spot: [1, -2.5]
            area: [0, 1, 4, 2]
            tint: "#ff000080"
            glow: [[0, 0], [2, 10]]
            odds: {redGold: 0.25, tin: 0.75}
            latch: {turns: 5}
            hinge: {weight: 9}
            prizes:
              - &first {type: Coins, amount: 3, note: hello}
              - {<<: *first, amount: 4}
            ranges: [2-5]
            next: plain
            later: plain
            """));

        var rich = Assets.Get<Coffer>("rich");
        // An explicit null replaces the default limit of 3, while Title, which the file does not
        // mention, keeps its own.
        Assert.Equal((7, Metal.RED_GOLD, null, "Coffer"), (rich.Price, rich.Metal, rich.limit, rich.Title));
        Assert.Equal((new DateTime(2025, 3, 31, 18, 0, 0), DateTimeKind.Utc), (rich.Opens, rich.Opens.Kind));
        Assert.Equal((new Vector2(1, -2.5f), new Rect(0, 1, 4, 2), Color.Hex("#ff000080")), (rich.Spot, rich.Area, rich.Tint));
        // Halfway between the points (0, 0) and (2, 10).
        Assert.Equal(5, rich.Glow!.Evaluate(1));
        Assert.Equal([Metal.RED_GOLD, Metal.TIN], rich.Odds.Keys);
        // A partly written map keeps the default's other values: the name iron and the 2 pins come
        // from Coffer.
        Assert.Equal((new Latch("iron", 5), new Hinge(2, 9)), (rich.Latch, rich.Hinge));
        // The second prize merges in the first, so its type and note carry over and only the
        // amount differs.
        Assert.Equal([new Coins { Amount = 3, Note = "hello" }, new Coins { Amount = 4, Note = "hello" }], rich.Prizes);
        Assert.Equal([new Stretch(2, 5)], rich.Ranges);
        Assert.Same(Assets.Get<Coffer>("plain"), rich.Next);
        Assert.Same(rich.Next, rich.Later!.Get());
        // Both coffers begin with the one shared Latch, so the rich one's 5 turns must go into a
        // new object and leave the plain one at 1.
        Assert.Equal((1, 14), (rich.Next!.Latch.Turns, rich.Doubled));
    }

    [Fact]
    public void Inheriting_merges_maps_deeply_and_replaces_lists_and_scalars()
    {
        UseAssets(
            ("coffers/_base.yaml", "price: 1\ntitle: Old\nodds: {tin: 1, redGold: 2}\nranges: [1-2, 3-4]\nlatch: {name: oak, turns: 2}"),
            ("coffers/middle.yaml", "inherits: _base\nPrice: 2\nodds: {tin: 5}\nranges: [7-8]"),
            ("coffers/top.yaml", "inherits: middle\ntitle: !drop\nlatch: !replace {turns: 3}"));

        var top = Assets.Get<Coffer>("top");
        // Dropping the title brings back the class default, not the inherited Old. Replacing the
        // latch discards oak, so its name is iron again.
        Assert.Equal((2, "Coffer", new Latch("iron", 3)), (top.Price, top.Title, top.Latch));
        // Only tin was overridden; redGold still comes from the base.
        Assert.Equal([5f, 2f], top.Odds.Values);
        Assert.Equal([new Stretch(7, 8)], top.Ranges);
        // A file whose name starts with an underscore can be inherited from but is not listed.
        Assert.Equal(["middle", "top"], Assets.Keys<Coffer>());
    }

    [Theory]
    [InlineData("colour:\n  - 1", 2, "no field 'colour'")]
    [InlineData("price: 1.5", 2, "whole number")]
    [InlineData("price: 1,5", 2, "whole number")]
    [InlineData("price: -1", 2, "below zero")]
    [InlineData("metal: 1", 2, "TIN, RED_GOLD")]
    [InlineData("tint: #ff0000", 2, "needs quotes")]
    [InlineData("spot: [1, 2, 3]", 2, "[x, y]")]
    [InlineData("title: again", 2, "twice")]
    [InlineData("odds:\n  tin: 1\n  lead: 2", 4, "'lead'")]
    [InlineData("prizes:\n  - {type: Coins, amount: 1}\n  - {note: x}", 4, "which Prize")]
    [InlineData("prizes:\n  - {type: Coins}", 3, "'Amount' is missing")]
    [InlineData("prizes: [{type: Latch}]", 2, "no Prize called 'Latch'")]
    [InlineData("ranges: [one-two]", 2, "'one'")]
    [InlineData("next: gone", 2, "no Coffer 'gone'")]
    [InlineData("later: gone", 2, "no Coffer 'gone'")]
    [InlineData("limit: !drop", 2, "nothing inherited")]
    [InlineData("inherits: gone", 2, "no Coffer 'gone'")]
    [InlineData("inherits: heir", 2, "circle")]
    [InlineData("latch: *gone", 2, "anchor")]
    [InlineData("price: a: b", 2, "")]
    public void A_mistake_is_reported_in_the_file_and_line_that_made_it_also_through_an_heir(string text, int line, string words)
    {
        UseAssets(("coffers/bad.yaml", $"title: Bad\n{text}"), ("coffers/heir.yaml", "\n\n\n\ninherits: bad\narea: [0, 0, 1, 1]"));

        var message = Assert.Throws<AssetException>(() => Assets.Get<Coffer>("heir")).Message;
        Assert.StartsWith($"coffers/bad.yaml:{line}: ", message);
        Assert.Contains(words, message);
    }

    [AssetFolder("coffers")]
    public sealed class Coffer : DataAsset
    {
        private static readonly Latch Usual = new("iron");

        /// <summary>
        /// A public field beside the properties, so that both kinds of member are covered.
        /// </summary>
        public int? limit = 3;

        public int Price { get; init; }
        public string Title { get; init; } = "Coffer";
        public Metal Metal { get; init; }
        public DateTime Opens { get; init; }
        public Vector2 Spot { get; init; }
        public Rect Area { get; init; }
        public Color Tint { get; init; }
        public Curve? Glow { get; init; }
        public IReadOnlyDictionary<Metal, float> Odds { get; init; } = new Dictionary<Metal, float>();
        public Latch Latch { get; init; } = Usual;
        public Hinge Hinge { get; init; } = new(2, 1);
        public List<Prize> Prizes { get; init; } = [];
        public Stretch[] Ranges { get; init; } = [];
        public Coffer? Next { get; init; }
        public AssetReference<Coffer>? Later { get; init; }
        public int Doubled { get; private set; }

        /// <summary>
        /// Runs once the members are filled. Asking Source for the node lets an error found this
        /// late still name the file and line where the price was written.
        /// </summary>
        protected override void OnLoaded() => Doubled = Price >= 0 ? Price * 2 : throw Source["price"].Error("below zero");
    }

    public sealed record Latch(string Name, int Turns = 1);

    public readonly record struct Hinge(int Pins, float Weight);

    /// <summary>
    /// Being abstract, it cannot be created itself, so an entry without "type" is an error.
    /// </summary>
    public abstract record Prize
    {
        public string Note { get; init; } = "";
    }

    public sealed record Coins : Prize
    {
        /// <summary>
        /// The required modifier is what makes leaving the amount out an error.
        /// </summary>
        public required int Amount { get; init; }
    }

    public sealed record Stretch(int From, int To) : IDataReadable<Stretch>
    {
        /// <summary>
        /// "2-5" gives 2 and 5, and any other number of parts is refused here. For "one-two"
        /// int.Parse throws, and the loader has to turn that into an error with a file and line.
        /// </summary>
        public static Stretch Read(DataNode data) =>
            data.Text.Split('-') is [var from, var to] ? new Stretch(int.Parse(from), int.Parse(to)) : throw data.Error("expected from-to");
    }
}
