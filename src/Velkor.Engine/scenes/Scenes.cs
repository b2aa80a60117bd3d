namespace Velkor.Engine;

/// <summary>The scenes that can be loaded, those that are, and searches across them.</summary>
public static class Scenes
{
    private static Dictionary<string, Action> builders = [];
    private static List<Scene> loaded = [new Scene("")];
    private static List<SceneLoad> loads = [];
    private static Scene? building;

    /// <summary>Raised after a scene's components have been created and enabled, before any is started.</summary>
    public static event Action<Scene, SceneMode>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>Raised when another scene becomes <see cref="Active"/>: for one that replaces the rest, before it is built.</summary>
    public static event Action? ActiveChanged;

    public static IReadOnlyCollection<string> Names => builders.Keys;

    public static IReadOnlyList<Scene> All => loaded;

    /// <summary>The scene that new roots go to. Before the first load it is an empty one without a name.</summary>
    public static Scene Active
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Log.Guard(ActiveChanged);
        }
    } = loaded[0];

    /// <summary>Every root of every loaded scene, then those kept across scenes.</summary>
    public static IEnumerable<Node> Roots => loaded.Append(Lasting).SelectMany(scene => scene.Roots);

    internal static Scene Lasting { get; } = new("Lasting");

    internal static Scene Receiving => building ?? Active;

    /// <summary>Names a scene and the method that makes its nodes.</summary>
    public static void Register(string name, Action build) => builders[name] = build;

    public static Scene? Get(string name) => loaded.Find(scene => scene.Name == name);

    /// <summary>Begins loading a scene. It arrives at the start of a later frame, and is subject to <see cref="Assets.Faults"/>.</summary>
    public static SceneLoad Load(string name, SceneMode mode = SceneMode.Single, bool activate = true)
    {
        var load = new SceneLoad(name, mode) { MayActivate = activate };
        Prepare(load).Forget();
        return load;
    }

    /// <summary>Destroys a scene's objects at once. The last scene can only be replaced.</summary>
    public static void Unload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        if (loaded.Count == 1) throw new InvalidOperationException($"'{scene}' is the only scene");

        Remove(scene);
        if (Active == scene) Active = loaded[^1];
    }

    /// <summary>The first active node with a name.</summary>
    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    /// <summary>The first active node with a tag.</summary>
    public static Node? FindTagged(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllTagged(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        SearchRoots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in SearchRoots(includeInactive)) root.GetAllInChildren(includeInactive, found);
        return found;
    }

    internal static void ActivateReadyLoads()
    {
        while (loads.FindIndex(static load => load.MayActivate) is var next and >= 0)
        {
            var load = loads[next];
            loads.RemoveAt(next);
            Activate(load);
        }
    }

    internal static void UnloadEverything()
    {
        foreach (var scene in loaded.ToArray()) Remove(scene);
        DestroyRoots(Lasting);
    }

    private static async Task Prepare(SceneLoad load)
    {
        try
        {
            await Assets.Fetch(load.Name);
            if (!builders.ContainsKey(load.Name)) throw new AssetException($"There is no scene named '{load.Name}'");
            load.IsReady = true;
            loads.Add(load);
        }
        catch (AssetException exception)
        {
            load.Fail(exception);
        }
    }

    private static void Activate(SceneLoad load)
    {
        var scene = new Scene(load.Name);
        if (load.Mode == SceneMode.Single)
        {
            foreach (var old in loaded.ToArray()) Remove(old);
            Active = scene;
            Time.RestartSceneClock();
        }
        loaded.Add(scene);

        if (Build(scene) is { } failure)
        {
            load.Fail(failure);
            return;
        }
        Log.Guard(() => Loaded?.Invoke(scene, load.Mode));
        load.Succeed(scene);
    }

    private static Exception? Build(Scene scene)
    {
        var composition = Composition.Begin();
        building = scene;
        try
        {
            builders[scene.Name]();
            return null;
        }
        catch (Exception exception)
        {
            // Half-wired components would only fail again on every frame.
            DestroyRoots(scene);
            if (scene != Active) loaded.Remove(scene);
            Log.Exception(exception);
            return exception;
        }
        finally
        {
            // Components are created here, and the roots that they make then belong to their scene too.
            composition.Dispose();
            building = null;
        }
    }

    private static void Remove(Scene scene)
    {
        DestroyRoots(scene);
        loaded.Remove(scene);
        Log.Guard(Unloaded, scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        // A callback may leave new roots behind while the scene is going.
        while (scene.RootList.FindAll(root => !root.IsDying) is { Count: > 0 } roots)
        {
            foreach (var root in roots)
            {
                if (root.Scene == scene) root.DestroyNow();
            }
        }
    }

    private static IEnumerable<Node> SearchRoots(bool includeInactive) => Roots.Where(root => includeInactive || root.IsActive);

    private static IEnumerable<Node> ActiveNodes() => SearchRoots(includeInactive: false).SelectMany(root => root.Descend());
}
