namespace Velkor.Social;

/// <summary>Keeps a label showing the name of the signed-in player.</summary>
public sealed class SocialUsernameView(Label text) : Component
{
    protected override void OnCreated() => VelkorSocial.OnAuthenticated += Setup;

    protected override void OnEnabled() => Setup();

    protected override void OnDestroyed() => VelkorSocial.OnAuthenticated -= Setup;

    private void Setup() =>
        text.SetWording(() => VelkorSocial.UserName is { Length: > 0 } name ? name : Terms.Get("Social/NOT_LOGGED_IN"));
}
