namespace Velkor.UserInterface;

public sealed record AnimationAction(string name, Action? actionEvent)
{
    public void InvokeAnimationAction() => actionEvent?.Invoke();
}

/// <summary>Answers the events of its node's animator by name.</summary>
public sealed class AnimationActions : Component
{
    public List<AnimationAction> events = [];

    public void InvokeAnimationAction(string name)
    {
        foreach (var action in events)
        {
            if (action.name == name) action.InvokeAnimationAction();
        }
    }

    protected override void OnStart()
    {
        if (Node.Get<Animator>() is { } animator) animator.Event += InvokeAnimationAction;
    }
}

/// <summary>Lets a cut-scene's animation take its skip button away, and give it back.</summary>
public sealed class ComicBookCutSceneEvents : Component
{
    public Node? skipButton;

    public void TurnOffSkipButton() => skipButton?.SetActive(false);

    public void TurnOnSkipButton() => skipButton?.SetActive(true);
}
