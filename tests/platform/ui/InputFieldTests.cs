/*
 * Checks typing, editing, copying and focus in text fields. The constructor shows a form with a
 * user field and a password field for every test. Typed text and keys go to the field that has the
 * focus, which a test gives by pressing the field or by calling Select.
 */
using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class InputFieldTests : InterfaceTests
{
    private readonly InputField _user;
    private readonly InputField _password;

    public InputFieldTests() => Show(Column(TextField("User", out _user), PasswordField("Password", out _password)).Width(600));

    [Fact]
    public void A_form_is_filled_in_from_the_keyboard()
    {
        List<string> events = [];
        _user.EditEnded += text => events.Add($"ended {text}");
        _password.Submitted += text => events.Add($"submitted {text}");

        Host.Press(Host.BoundsOf("User").Center);
        // Text input is wanted from the press on, before the pointer is let go.
        Assert.True(Host.Engine.Input.WantsText);
        Host.Release(Host.BoundsOf("User").Center);
        Host.Type("<b>ann");
        // Tab ends the edit of the first field and moves the focus to the password, where Enter
        // submits and gives the focus up.
        Host.PressKey(Key.Tab);
        Host.Type("key");
        Host.PressKey(Key.Enter);

        Assert.Equal(["ended <b>ann", "submitted key"], events);
        Assert.Equal(["<b>ann", "•••"], Host.Texts());
        Assert.False(Host.Engine.Input.WantsText);
    }

    [Fact]
    public void Editing_works_on_whole_characters_words_and_the_selection()
    {
        _user.Select();
        Host.Type("go long🏈");
        // The ball is two UTF-16 units but goes with one key. Shift, Control and Left then select
        // "long", which the cut moves to the clipboard.
        Host.PressKey(Key.Backspace);
        Host.PressKey(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
        Host.PressKey(Key.X, KeyModifiers.Control);
        Assert.Equal(("go ", "long"), (_user.Text, Host.Device.Clipboard));

        (Host.Device.Clipboard, _user.CharacterLimit) = ("we\r\n 🏈", 6);
        // Home and Delete leave "o ", so the limit of 6 has room for 4 more. Without its line
        // break the clipboard is "we " and the ball, which needs two units where one is left. It
        // is dropped whole rather than split, giving "we o ".
        Host.PressKey(Key.Home);
        Host.PressKey(Key.Delete);
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal("we o ", _user.Text);
    }

    [Fact]
    public void A_password_never_reaches_the_clipboard()
    {
        (_password.Text, Host.Device.Clipboard) = ("secret", "before");
        _password.Select();

        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.PressKey(Key.C, KeyModifiers.Control);

        Assert.Equal("before", Host.Device.Clipboard);
    }

    [Fact]
    public void The_caret_stays_in_sight_in_a_long_text_and_goes_where_it_is_pressed()
    {
        _user.Select();
        // Sixty wide letters do not fit the field, so the text has to scroll for the caret at its
        // end to be seen.
        Host.Type(new string('m', 60));
        Assert.True(_user.Transform.WorldRect.Contains(_user.Caret.Transform.WorldRect.Center));

        Host.PressKey(Key.Home);
        // The letters are alike, so a sixtieth of the width is one letter, and a tap two letters
        // right of the caret at the start must put it at position 2.
        var second = _user.TextLabel.PreferredWidth / 60 * 2;
        Host.Tap(_user.Caret.Transform.WorldRect.Center + new Vector2(second, 0));
        Assert.Equal(2, _user.CaretPosition);
    }

    [Fact]
    public void The_back_key_only_ends_the_edit_and_a_disabled_field_takes_no_text()
    {
        _user.Select();
        Host.Engine.Input.ReportKeyDown(Key.Back);
        Host.Step();
        Assert.False(_user.IsFocused);
        // The field uses the key up, so code that asks for it afterwards does not go back as well.
        Assert.False(Host.Engine.Input.WasPressed(Key.Back));

        _user.Select();
        // Switched off only after it was selected, so having had the focus must not let text in.
        _user.Interactable = false;
        Host.Type("x");
        Assert.Equal("", _user.Text);
    }
}
