/*
 * Fills a rig from its data node. Combine first writes out short forms, so that a rig and the one
 * it inherits from merge field by field. Read then builds the Anatomy, which the later steps need:
 * skins check their slots against it, and animations are fitted to it. Wrong slot, clip, bone and
 * chain names throw here, while missing pictures and unknown names in mixes are left for Problems
 * to report.
 */
namespace Velkor.Engine;

public sealed partial class Rig
{
    /// <summary>
    /// In seconds, for a rig that writes no "mix".
    /// </summary>
    private const float UsualMix = 0.12f;

    protected override void Read(DataNode data)
    {
        data.AllowOnly(
            "abstract", "art", "palette", "scale", "stride", "bones", "ik", "slots", "attachments", "skins",
            "mix", "mixes", "clips", "animations");
        IsAbstract = data.Get("abstract", false);
        Anatomy = new AnatomyReader(data).Read();
        ReadSkins(data);
        ReadAnimations(data);
        ReadMixes(data);
    }

    private protected override DataNode Combine(DataNode own, DataNode? inherited, string[] chain)
    {
        own = Spelt(Spelt(Spelt(own, "slots", "show"), "attachments", "sprite"), "animations", "clip");
        // Without this, a rig based on an abstract one would inherit being abstract.
        return base.Combine(own, inherited?.Without("abstract"), chain);
    }

    /// <summary>
    /// Writes out a section's short forms, so that "helm: cap" over an inherited slot changes its picture and keeps its bone.
    /// </summary>
    private static DataNode Spelt(DataNode rig, string section, string field)
    {
        // A section that is absent or not a map is left as it is.
        if (rig.Find(section) is not { IsMap: true } entries) return rig;

        var longForms = entries.Entries.ToDictionary(
            entry => entry.Key,
            entry => entry.Value.IsScalar ? entry.Value.WithEntries([new(field, entry.Value)]) : entry.Value);
        // The old section is taken out first, so the rig does not hold it twice.
        return rig.WithEntries([.. rig.Without(section).Entries, new(section, entries.WithEntries(longForms))]);
    }

    private void ReadSkins(DataNode data)
    {
        var placements = data.EntriesOf("attachments").ToDictionary(entry => entry.Key, entry => ReadAttachment(entry.Key, entry.Value));
        var (art, palette) = (data.Get<string[]>("art", []), data.Get("palette", ""));
        // Added before the written skins, which keeps the default first in Skins.
        skins[RigSkin.Default] = new RigSkin(RigSkin.Default, art, palette, placements, []);

        foreach (var (name, skin) in data.EntriesOf("skins"))
        {
            skin.AllowOnly("show", "art", "palette");
            foreach (var (slot, picture) in skin.EntriesOf("show"))
            {
                if (Anatomy.FindSlot(slot) is null) throw picture.Error($"there is no slot '{slot}'");
            }

            // A rig palette "dusk" and a skin palette "gold" give "dusk+gold". An empty one is
            // dropped, with no stray plus sign.
            var palettes = Attachment.JoinPalettes(palette, skin.Get("palette", ""));
            var pictures = skin.Get<Dictionary<string, string>>("show", []);
            skins[name] = new RigSkin(name, [.. skin.Get<string[]>("art", []), .. art], palettes, placements, pictures);
        }
    }

    private static PlacedPicture ReadAttachment(string name, DataNode data)
    {
        data.AllowOnly("sprite", "at", "angle", "scale");
        // The order matters: with the move first, a picture at (10, 0) with a scale of 2 would
        // land at (20, 0).
        var transform = Matrix3x2.CreateScale(AnatomyReader.ReadScale(data))
            * Matrix3x2.CreateRotation(data.Get("angle", 0f) * Maths.DegToRad)
            * Matrix3x2.CreateTranslation(data.Get("at", Vector2.Zero));
        return new PlacedPicture(data.Get("sprite", name), transform);
    }

    private void ReadAnimations(DataNode data)
    {
        ClipFiles = data.Get<ClipFile[]>("clips", []);
        var stride = data.Get("stride", 1f);
        var clips = new OrderedDictionary<string, Clip>();
        // When two files hold a clip of the same name, the later file's clip is used.
        foreach (var (name, clip) in ClipFiles.SelectMany(file => file.Clips)) clips[name] = clip;

        if (data.Find("animations") is not { } listed)
        {
            // With no "animations" section, each clip becomes an animation under its own name.
            // With one, only the listed animations exist, and several can share a clip.
            foreach (var (name, clip) in clips) animations[name] = new ClipFitter(clip, Anatomy) { Stride = stride }.Fit(name);
            return;
        }

        foreach (var (name, use) in listed.Entries)
        {
            use.AllowOnly("clip", "speed", "length", "add", "set");
            var clipName = use.Get("clip", name);
            var clip = clips.GetValueOrDefault(clipName) ?? throw use.Error($"there is no clip '{clipName}' in the rig's clip files");
            // A factor on time, where a length takes precedence over a speed. A clip of 2 seconds
            // with a length of 0.5 gives 0.25, and a speed of 2 gives 0.5.
            var stretch = use.Find("length") is { } length ? length.As<float>() / clip.Duration : 1 / use.Get("speed", 1f);
            // A speed of 0 or an empty clip divides by zero. The finite check also catches NaN,
            // which the comparison alone would let pass.
            if (!float.IsFinite(stretch) || stretch <= 0) throw use.Error("a speed, a length and the clip's own must be above 0");

            var (added, held) = (Change(use, "add"), Change(use, "set"));
            animations[name] = new ClipFitter(clip, Anatomy) { Stride = stride, Stretch = stretch, Added = added, Held = held }.Fit(name);
        }
    }

    private Stance Change(DataNode use, string field)
    {
        var stance = new Stance();
        foreach (var (name, value) in use.EntriesOf(field))
        {
            // The key "ik" is reserved for chain weights, and other keys are read as bone names.
            if (name == "ik") stance.ReadWeights(value);
            else stance.ReadBone(name, value);
        }
        foreach (var property in stance.Motion.Keys)
        {
            if (Anatomy.ChannelOf(property) is null) throw use[field].Error($"there is no bone or chain '{property.Target}'");
        }
        return stance;
    }

    private void ReadMixes(DataNode data)
    {
        DefaultMix = data.Get("mix", UsualMix);
        foreach (var (pair, seconds) in data.EntriesOf("mixes"))
        {
            // "Walk > Run" becomes the pair (Walk, Run). Either side can be "*", which MixBetween
            // tries after the exact pair.
            if (pair.Split('>', StringSplitOptions.TrimEntries) is not [var from, var to]) throw seconds.Error("expected 'From > To'");

            mixes[(from, to)] = seconds.As<float>();
        }
    }
}
