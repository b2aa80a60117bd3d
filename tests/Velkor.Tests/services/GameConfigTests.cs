/*
 * Checks that GameConfig.ToString prints keys and the tester code only as set or unset, while a
 * plain setting such as CloudFolder appears with its value, so that printed settings reveal no
 * key.
 */
namespace Velkor.Tests;

public sealed class GameConfigTests
{
    [Fact]
    public void Printing_the_settings_tells_whether_a_key_is_set_but_never_the_key()
    {
        var config = new GameConfig { AdAppKey = "ad-key-7741", AttributionKey = "attr-key-0092", TesterCode = "tester-3315", CloudFolder = "/saves" };

        var text = config.ToString();

        Assert.DoesNotContain("ad-key-7741", text);
        Assert.DoesNotContain("attr-key-0092", text);
        Assert.DoesNotContain("tester-3315", text);
        Assert.Contains("AdAppKey = set", text);
        Assert.Contains("CloudFolder = /saves", text);
        Assert.Contains("AttributionKey = unset", new GameConfig().ToString());
    }
}
