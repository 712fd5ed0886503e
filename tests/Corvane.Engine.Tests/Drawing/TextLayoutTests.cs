namespace Corvane.Engine.Tests;

public sealed class TextLayoutTests
{
    // Every character is half the font size wide: "abcd" at size 20 is 40 wide.
    private static readonly TextMeasurer Measure = (text, size) => text.Length * size / 2f;

    [Fact]
    public void Wraps_at_spaces_to_the_box_width()
    {
        var block = TextLayout.Arrange("uno dos tres cuatro", new TextBox(80, 200, 20, Wrap: true, ShrinkToFit: false), Measure);

        Assert.Equal(["uno dos", "tres", "cuatro"], block.Lines.Select(line => line.Text));
        Assert.All(block.Lines, line => Assert.True(line.Width <= 80));
        Assert.True(block.Fits);
    }

    [Fact]
    public void Explicit_breaks_start_new_lines_and_keep_empty_ones()
    {
        var block = TextLayout.Arrange("uno\r\n\ndos tres", new TextBox(1000, 500, 20, Wrap: true, ShrinkToFit: false), Measure);

        Assert.Equal(["uno", "", "dos tres"], block.Lines.Select(line => line.Text));
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_split_lines()
    {
        var block = TextLayout.Arrange("uno dos tres\ncuatro", new TextBox(50, 500, 20, Wrap: false, ShrinkToFit: false), Measure);

        Assert.Equal(["uno dos tres", "cuatro"], block.Lines.Select(line => line.Text));
        Assert.False(block.Fits);
    }

    [Fact]
    public void A_word_wider_than_the_box_keeps_a_line_of_its_own()
    {
        var block = TextLayout.Arrange("a extraordinario b", new TextBox(60, 500, 20, ShrinkToFit: false), Measure);

        Assert.Equal(["a", "extraordinario", "b"], block.Lines.Select(line => line.Text));
        Assert.False(block.Fits);
    }

    [Fact]
    public void Shrinks_in_steps_to_the_largest_size_that_fits()
    {
        // 12 characters: at 40 they are 240 wide; the box is 200 wide and one line high at most at 40.
        var block = TextLayout.Arrange("abcdefghijkl", new TextBox(200, 40, 40, Wrap: false), Measure);

        Assert.True(block.Fits);
        Assert.Equal(32f, block.FontSize, 3);
        Assert.True(block.FontSize * 12 / 2 <= 200);
    }

    [Fact]
    public void Shrinking_rewraps_and_stops_at_half_size()
    {
        // Two lines at 20 are too high for 26; at 12 the whole text fits on one line.
        var rewrapped = TextLayout.Arrange("uno dos tres cuatro", new TextBox(120, 26, 20), Measure);
        var never = TextLayout.Arrange(new string('x', 100), new TextBox(100, 100, 40), Measure);

        Assert.True(rewrapped.Fits);
        Assert.Equal(12f, rewrapped.FontSize, 3);
        Assert.Equal("uno dos tres cuatro", Assert.Single(rewrapped.Lines).Text);
        Assert.False(never.Fits);
        Assert.Equal(20f, never.FontSize, 3);
    }

    [Fact]
    public void Text_that_fits_keeps_its_size()
    {
        var block = TextLayout.Arrange("hola", new TextBox(400, 100, 36), Measure);

        Assert.Equal(36f, block.FontSize);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0, 0)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 80, 40)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 160, 80)]
    public void Aligns_a_line_in_its_box(HorizontalAlignment alignment, VerticalAlignment vertical, float x, float y)
    {
        // "abcd" at 20 is 40 wide and 20 high in a 200 × 100 box.
        var line = Assert.Single(TextLayout.Arrange("abcd", new TextBox(200, 100, 20, alignment, vertical), Measure).Lines);

        Assert.Equal((x, y), (line.X, line.Y));
    }

    [Fact]
    public void Lines_are_aligned_one_by_one_and_the_block_is_centred_as_a_whole()
    {
        var block = TextLayout.Arrange("ab\nabcdef", new TextBox(100, 100, 20, HorizontalAlignment.Right, VerticalAlignment.Middle), Measure);
        var blockHeight = 20 + (20 * TextLayout.LineSpacing);

        Assert.Equal([80f, 40f], block.Lines.Select(line => line.X));
        Assert.Equal((100 - blockHeight) / 2, block.Lines[0].Y, 3);
        Assert.Equal(block.Lines[0].Y + (20 * TextLayout.LineSpacing), block.Lines[1].Y, 3);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        Assert.Empty(TextLayout.Arrange(string.Empty, new TextBox(100, 100, 20), Measure).Lines);
    }
}
