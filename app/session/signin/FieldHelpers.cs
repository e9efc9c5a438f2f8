namespace VantaraApps.KestrelBeta;

/// <summary>The texts of the sign-in page.</summary>
public sealed class AuthenticationTexts : BasicSceneComponent
{
    public required Label loginPagingHeadline { get; init; }
    public required Label userName { get; init; }
    public required Label pd { get; init; }
    public required Label signIn { get; init; }
    public required Label forgotpd { get; init; }
}

/// <summary>Keeps what was typed into a field when its edit is cancelled, which makes some keyboards take it back.</summary>
public sealed class DontClearInputText : Component
{
    private string _oldEditText = "";
    private bool _keepOldTextInField;

    public required InputField inputField { get; init; }

    protected override void OnCreate()
    {
        inputField.Cancelled += () => (_oldEditText, _keepOldTextInField) = (inputField.Text, true);
        inputField.EditEnded += text =>
        {
            if (_keepOldTextInField && _oldEditText.Length > 0 && text.Length > 0)
                inputField.Text = _oldEditText;
            _keepOldTextInField = false;
        };
    }
}

/// <summary>Puts the caret at the start of a field that has become empty.</summary>
public sealed class InputFieldFocus : Component
{
    public required InputField inputField { get; init; }

    protected override void OnCreate() => inputField.Changed += text =>
    {
        if (text.Length == 0)
            inputField.CaretPosition = 0;
    };
}
