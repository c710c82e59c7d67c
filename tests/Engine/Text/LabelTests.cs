/*
 * Checks how a label turns tagged text into plain text, sizes, lines and glyphs. The tests build a
 * label through Make on a node of chosen size, then read back what it worked out. Expected lines
 * are joined with a bar or listed from the top, each as the eye meets it from left to right.
 */
namespace Flagfall.Tests;

public sealed class LabelTests : OnBareStage
{
    const float Size = 40;

    [Theory]
    [InlineData("Lv.3<color=green> > Lv.4</color>", "Lv.3 > Lv.4")]
    [InlineData("<size=34><b>Lives</b></size><br><color=#FDE854>+8</color>", "Lives\n+8")]
    [InlineData("500<sprite=0>", "500")]
    [InlineData("1 < 2, <wave> and </color><size=x>odd", "1 < 2, <wave> and odd")]
    public void Known_tags_go_and_anything_else_stays(string text, string plain) => Assert.Equal(plain, Make(text).PlainText);

    [Fact]
    public void A_size_tag_lasts_until_it_is_closed()
    {
        // The percentage is taken of the enclosing size: 25% of 80 is 20, half of 40. In widths of
        // a plain zero that gives 1 + 2 + 0.5 + 1 = 4.5, the last zero being back at the style's
        // size.
        float one = Make("0").PreferredSize.X;
        Assert.Equal(one * 4.5f, Make("0<size=80>0<size=25%>0</size></size>0").PreferredSize.X, 0.1f);
    }

    [Theory]
    [InlineData("Hold the northern border", 260, "Hold the|northern|border")]
    [InlineData("one<br>two   three", 110, "one|two|three")]
    [InlineData("あいう。えお「かき」", 118, "あい|う。え|お「か|き」")]
    [InlineData("あい<wbr>うえお<wbr>かき", 150, "あい|うえお|かき")]
    [InlineData("빠른 공격 승리", 110, "빠른|공격|승리")]
    public void Lines_break_where_the_script_allows(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', Make(text, width, 0, wraps: true).VisualLines));

    /// <summary>
    /// Letters run from the right while digits and Latin words keep their own order. A text that
    /// opens in Latin is still laid out from the right, so "New York" ends up last.
    /// </summary>
    [Theory]
    [InlineData("بت 125 ثج", "جث 125 تب")]
    [InlineData("بت +3.5%!", "!+3.5% تب")]
    [InlineData("New York بت 10:30", "10:30 تب New York")]
    public void Numbers_and_latin_keep_their_order_in_arabic(string text, string leftToRight) =>
        Assert.Equal([leftToRight], Make(text).VisualLines);

    /// <summary>
    /// Lines are filled in reading order before they are turned round; the other way about, the
    /// last word would come first. Both words are palindromes, so only the order of lines is
    /// tested.
    /// </summary>
    [Fact]
    public void Arabic_wraps_from_its_beginning() =>
        Assert.Equal(["بتب", "جثج"], Make("بتب جثج", 90, 0, wraps: true).VisualLines);

    [Fact]
    public void Text_shrinks_only_as_far_as_it_must_and_owns_up_when_that_is_not_enough()
    {
        var label = Make("Unbreakable");
        var natural = label.PreferredSize;

        label.Node.Size = natural;
        Assert.Equal((Size, false), (label.FittedSize, label.Overflows));

        // Six tenths of the width calls for about 24 of the 40 units, within the accepted 22.4 to
        // 24.4. At a tenth, shrinking stops before the text fits, and Overflows reports it.
        label.Node.Size = natural with { X = natural.X * 0.6f };
        Assert.InRange(label.FittedSize, Size * 0.56f, Size * 0.61f);
        Assert.False(label.Overflows);

        label.Node.Size = natural with { X = natural.X * 0.1f };
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("kr")]
    public void Every_script_finds_a_font_whatever_the_language(string language)
    {
        Localization.Language = language;
        // The Thai letter alone may lack a font, which also proves that missing glyphs are
        // reported.
        Assert.Equal("ก", Make("Tấn Hızlı Größe त्वरित атака هجوم 攻撃 승리 ก").MissingGlyphs);
    }

    [Fact]
    public void A_text_that_a_language_lacks_is_shown_in_english_and_recorded()
    {
        var label = Make("");
        label.Key = "/Social/Title";
        Localization.Language = "no-such-language";

        Assert.Equal("Flagfall", label.Text);
        // A key that English lacks too comes back as itself. The keys are sorted below, so the
        // order of lookups doesn't matter.
        Assert.Equal("/Nothing/Here", Localization.Get("/Nothing/Here"));
        Assert.Equal(["/Nothing/Here", "/Social/Title"], Localization.MissingKeys.Order(StringComparer.Ordinal));
    }

    static Label Make(string text, float width = 0, float height = 0, bool wraps = false) =>
        new Node().Sized(width, height).Add(new Label { Text = text, Style = new(Size, Color.White) { Wraps = wraps } });
}
