/*
 * Pins down the strings that SlateTexts builds for the score fields, the clock line and the down
 * line, including values that are missing or make no sense. The expected strings contain rich-text
 * tags, so a change of markup fails here too.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SlateTextsTests
{
    /// <summary>
    /// Both fields hold the same two digits and differ in which one is opaque. A single digit
    /// stands on the right for the home team (7 becomes 07) and on the left for the other (3
    /// becomes 30), with the zero hidden in both fields. A score of 105 is cut to 10.
    /// </summary>
    [Theory]
    [InlineData(7, true, "<alpha=#00>0<alpha=#00>7", "<alpha=#00>0<alpha=#FF>7")]
    [InlineData(3, false, "<alpha=#FF>3<alpha=#00>0", "<alpha=#00>3<alpha=#00>0")]
    [InlineData(24, false, "<alpha=#FF>2<alpha=#00>4", "<alpha=#00>2<alpha=#FF>4")]
    [InlineData(105, true, "<alpha=#FF>1<alpha=#00>0", "<alpha=#00>1<alpha=#FF>0")]
    public void Each_digit_of_a_score_is_shown_by_one_field(int score, bool isHome, string tens, string ones) =>
        Assert.Equal((tens, ones), SlateTexts.Score(score, isHome));

    /// <summary>
    /// The dash appears only between two known halves. Quarter "6" reads as overtime, while "7" and
    /// "Q2" are dropped.
    /// </summary>
    [Theory]
    [InlineData("2", "08:15", "2<size=75%>ND<size=100%> - 08:15")]
    [InlineData("6", "", "OT")]
    [InlineData("7", "08:15", "08:15")]
    [InlineData("Q2", null, "")]
    public void The_clock_line_holds_what_is_known(string quarter, string? clock, string line) =>
        Assert.Equal(line, SlateTexts.ClockLine(quarter, clock));

    [Theory]
    [InlineData("3", "10", "3<size=75%>RD<size=100%> & 10")]
    [InlineData("--", "", "--")]
    [InlineData("0", "5", "5")]
    [InlineData(null, null, "")]
    public void The_down_line_holds_what_is_known(string? down, string? yards, string line) =>
        Assert.Equal(line, SlateTexts.DownLine(down, yards));
}
