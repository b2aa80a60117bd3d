/*
 * Parses and invokes a command, and turns what stops it into an exit code and a message. The
 * option factories attach a parser from this class, which reports bad text through AddError and
 * returns null. Run finds such errors before it invokes anything, so an action never sees a value
 * that was refused.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velkor.Desktop;

/// <summary>What the game's command line and the developers' have in common.</summary>
public static class CommandLines
{
    public const int Failed = 1;
    public const int BadArguments = 2;

    /// <summary>Runs a command. Bad arguments, and a start that is refused, end with one line on standard error.</summary>
    public static int Run(Command command, string[] arguments, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        // Without a replacer, an argument that starts with @ is taken literally and not expanded
        // as a response file.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            // Only the last error is shown, with its line breaks flattened to keep it on one line.
            errors.WriteLine($"{parsed.Errors[^1].Message.ReplaceLineEndings(" ").Replace("\t", "")} See --help.");
            return BadArguments;
        }

        try
        {
            // The library's default handler would catch a LaunchException before the code below
            // could. Other exceptions go on to the caller.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException refusal)
        {
            errors.WriteLine(refusal.Message);
            return Failed;
        }
    }

    public static Option<WindowSize?> SizeOption(string description) =>
        new("--size") { Description = description, HelpName = "WxH", CustomParser = ParseSize };

    public static Option<string?> FolderOption(string name, string description) =>
        new(name) { Description = description, HelpName = "DIR", CustomParser = ParseFolder };

    public static int? ParseNumber(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (int.TryParse(text, out var number)) return number;

        argument.AddError($"{argument.Argument.Name} takes a whole number, not '{text}'.");
        return null;
    }

    private static string? ParseFolder(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!string.IsNullOrWhiteSpace(text)) return Path.GetFullPath(text);

        argument.AddError("The name of a folder cannot be empty.");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // 1280x720 splits into two numbers and passes. 1280x720x2 gives three parts, and 100x100
        // is below the smallest size, so both are refused.
        if (text.Split('x', 'X') is [var left, var right] && int.TryParse(left, out var width) && int.TryParse(right, out var height)
            && new WindowSize(width, height) is { IsUsable: true } size)
        {
            return size;
        }

        argument.AddError($"--size takes WIDTHxHEIGHT, from {WindowSize.Smallest} to {WindowSize.Largest}, not '{text}'.");
        return null;
    }
}
