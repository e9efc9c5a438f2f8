namespace VantaraSDK.Demo;

/// <summary>Runs its owner's action when the button on its object is clicked.</summary>
public sealed class SampleMediaButton : Component
{
    private Action? _callBackAction;

    public void setCallBackAction(Action? action) => _callBackAction = action;

    protected override void OnStart() => SceneObject.Get<Button>()?.Clicked += OnClick;

    protected override void OnDestroy() => SceneObject.Get<Button>()?.Clicked -= OnClick;

    private void OnClick() => _callBackAction?.Invoke();
}
