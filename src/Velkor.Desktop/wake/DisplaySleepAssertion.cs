/*
 * Keeps a Mac's display awake by holding one power assertion between Hold and Release. Hold
 * creates it and stores its id, and does nothing while one is held. A refusal is reported once and
 * ends further attempts, whereas after a Release Hold can create a new one.
 */
using System.Runtime.InteropServices;

namespace Velkor.Desktop;

/// <summary>A power assertion against display sleep, which macOS lets go of by itself when the process ends.</summary>
internal sealed partial class DisplaySleepAssertion : IWakeLock
{
    private const string PowerLibrary = "/System/Library/Frameworks/IOKit.framework/IOKit";
    private const string TextLibrary = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const string NoDisplaySleep = "NoDisplaySleepAssertion";
    private const uint AssertionOn = 255;
    private const uint Utf8 = 0x08000100;
    private const string Attempt = "keeping the display awake";

    private uint? assertion;
    private bool unavailable;

    public void Hold()
    {
        if (unavailable || assertion is not null) return;

        // An allocator of 0 selects Core Foundation's default. The caller owns both created texts,
        // so they are released before the result is checked, on success and failure alike.
        var kind = CreateText(0, NoDisplaySleep, Utf8);
        var name = CreateText(0, $"{GameApp.Title} is being played", Utf8);
        var result = CreateAssertion(kind, AssertionOn, name, out var created);
        ReleaseText(kind);
        ReleaseText(name);
        if (result == 0)
        {
            assertion = created;
            return;
        }
        unavailable = true;
        SystemWakeLock.Report(Attempt, $"the power manager answered 0x{result:x8}");
    }

    public void Release()
    {
        if (assertion is { } held) ReleaseAssertion(held);
        // Clearing the id keeps a second Release from returning the same assertion twice and lets
        // Hold work again.
        assertion = null;
    }

    [LibraryImport(PowerLibrary, EntryPoint = "IOPMAssertionCreateWithName")]
    private static partial int CreateAssertion(nint type, uint level, nint name, out uint assertion);

    [LibraryImport(PowerLibrary, EntryPoint = "IOPMAssertionRelease")]
    private static partial int ReleaseAssertion(uint assertion);

    /// <summary>
    /// The marshalling must agree with the encoding argument, for which Hold passes Utf8.
    /// </summary>
    [LibraryImport(TextLibrary, EntryPoint = "CFStringCreateWithCString", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint CreateText(nint allocator, string text, uint encoding);

    [LibraryImport(TextLibrary, EntryPoint = "CFRelease")]
    private static partial void ReleaseText(nint text);
}
