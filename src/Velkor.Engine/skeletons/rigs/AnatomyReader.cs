/*
 * Turns the nodes of a rig's file into an Anatomy, replacing names with indices. Bone names are
 * collected up front, so a bone can name a parent that is written further down. Read takes bones
 * first, since a chain is checked against them, and settles the order of the slots before it
 * numbers them. Names that do not resolve throw an error made by the node that holds them.
 */
namespace Velkor.Engine;

/// <summary>Reads the bones, slots and chains of a rig's file.</summary>
internal sealed class AnatomyReader(DataNode rig)
{
    private readonly List<string> boneNames = [.. rig.EntriesOf("bones").Keys];

    /// <summary>One number for both axes, or a pair.</summary>
    public static Vector2 ReadScale(DataNode owner) =>
        owner.Find("scale") is { IsList: true } pair ? pair.As<Vector2>() : new Vector2(owner.Get("scale", 1f));

    public Anatomy Read()
    {
        BoneSetup[] bones = [.. rig.EntriesOf("bones").Select((bone, index) => ReadBone(index, bone.Key, bone.Value))];
        SlotSetup[] slots = [.. SlotsInDrawOrder().Select(ReadSlot)];
        ChainSetup[] chains = [.. rig.EntriesOf("ik").Select((chain, index) => ReadChain(index, chain.Key, chain.Value, bones))];
        try
        {
            return new Anatomy(bones, slots, chains, rig.Get("scale", 1f));
        }
        catch (FormatException circle)
        {
            // The constructor knows nothing of the file, so its error is raised again from the
            // node of the bones, even when a chain's target closes the circle.
            throw rig["bones"].Error(circle.Message);
        }
    }

    private BoneSetup ReadBone(int index, string name, DataNode data)
    {
        data.AllowOnly("parent", "at", "angle", "scale");
        var parent = data.Find("parent") is { } written ? BoneIndex(written.Text, written) : -1;
        return new BoneSetup(index, name, parent, data.Get("at", Vector2.Zero), data.Get("angle", 0f), ReadScale(data));
    }

    /// <summary>
    /// Starts from the written order and moves slots one by one, so later moves see the result of
    /// earlier ones. With a, b and c, writing "before: a" on c gives c, a, b, and "after: a" gives
    /// a, c, b. If both are written, "after" wins.
    /// </summary>
    private List<string> SlotsInDrawOrder()
    {
        var order = rig.EntriesOf("slots").Keys.ToList();
        foreach (var (name, data) in rig.EntriesOf("slots"))
        {
            var after = data.Find("after");
            if ((after ?? data.Find("before")) is not { } neighbour) continue;

            // Taken out before the search, so that the neighbour's place is already the final one
            // and a slot that names itself is not found.
            order.Remove(name);
            var place = order.IndexOf(neighbour.Text);
            if (place < 0) throw neighbour.Error($"there is no other slot '{neighbour.Text}'");

            order.Insert(after is null ? place : place + 1, name);
        }
        return order;
    }

    private SlotSetup ReadSlot(string name, int index)
    {
        var data = rig["slots"][name];
        data.AllowOnly("bone", "show", "color", "additive", "buries", "before", "after");
        // A slot that names no bone sits on the bone of its own name, which must then exist.
        var bone = BoneIndex(data.Get("bone", name), data);
        var picture = data.Get("show", Slot.Nothing);
        var color = data.Get("color", Color.White);
        return new SlotSetup(index, name, bone, picture, color, data.Get("additive", false), data.Get("buries", false));
    }

    private ChainSetup ReadChain(int index, string name, DataNode data, BoneSetup[] bones)
    {
        data.AllowOnly("bones", "target", "bend", "weight");
        var limb = data["bones"].Items.Select(bone => BoneIndex(bone.Text, bone)).ToArray();
        // PoseSolver takes the offsets of the lower bone and the tip as the limb's two spans,
        // which holds only if no other bone lies between them.
        if (limb is not [var upper, var lower, var tip] || bones[lower].Parent != upper || bones[tip].Parent != lower)
        {
            throw data["bones"].Error("a chain is three bones, each the parent of the next");
        }

        var target = BoneIndex(data["target"].Text, data["target"]);
        return new ChainSetup(index, name, upper, lower, tip, target, Maths.Sign(data.Get("bend", 1f)), data.Get("weight", 1f));
    }

    private int BoneIndex(string name, DataNode place) =>
        boneNames.IndexOf(name) is var index and >= 0 ? index : throw place.Error($"there is no bone '{name}'");
}
