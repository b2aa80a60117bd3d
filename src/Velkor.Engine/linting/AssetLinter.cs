namespace Velkor.Engine;

/// <summary>Finds what is wrong in the assets folder before a player does.</summary>
public static class AssetLinter
{
    /// <summary>Licences and notes may lie beside the assets that they are about.</summary>
    private static readonly string[] Documents = [".md", ".txt"];

    /// <summary>Loads every asset of the running application. Each problem is one line that starts with its file.</summary>
    public static List<string> Run()
    {
        var problems = new List<string>();
        var sheets = new List<TermSheet>();
        foreach (var path in Assets.Files.List("").Where(path => !Documents.Contains(Path.GetExtension(path))))
        {
            var assets = AssetKinds.In(path).ToList();
            if (assets.Count == 0) problems.Add($"{path}: no kind of asset claims this file");
            if (AssetKinds.IsBase(path)) continue;

            foreach (var (kind, key) in assets)
            {
                if (Check(kind, key, path, problems) is TermSheet sheet) sheets.Add(sheet);
            }
        }

        // One broken file fails everything that refers to it, with the same words.
        return [.. problems.Concat(TermLinter.Problems(sheets)).Distinct()];
    }

    private static Asset? Check(Type kind, string key, string path, List<string> problems)
    {
        try
        {
            var asset = Assets.Get(kind, key);
            foreach (var problem in asset.Problems()) problems.Add(Located(problem, path));
            return asset;
        }
        catch (AssetException failure)
        {
            problems.Add(Located(failure.Message, path));
        }
        catch (Exception failure)
        {
            problems.Add($"{path}: {failure.GetType().Name}: {failure.Message}");
        }
        return null;
    }

    /// <summary>Puts a file before a problem that does not start with one.</summary>
    private static string Located(string problem, string path) =>
        Assets.Files.Exists(problem.Split(':')[0]) ? problem : $"{path}: {problem}";
}
