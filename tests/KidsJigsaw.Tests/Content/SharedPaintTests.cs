using KidsJigsaw.Content;

namespace KidsJigsaw.Tests.Content;

public sealed class SharedPaintTests
{
    [Fact]
    public void A_paint_not_every_picture_took_is_let_go_once_newer_paints_push_it_out()
    {
        var makes = 0;
        var board = new SharedPaint<object>(() => { makes++; return new object(); });
        board.Expect();
        board.Expect();
        var first = board.Use();
        Assert.Same(first, board.Use());
        Assert.Equal(1, makes);

        board.Expect();
        board.Expect();
        _ = board.Use();
        // Its second picture is never painted (the scene was not opened); boards painted since push it out.
        for (var i = 0; i < 20; i++)
        {
            var other = new SharedPaint<object>(() => new object());
            other.Expect();
            other.Expect();
            _ = other.Use();
        }
        _ = board.Use();
        Assert.Equal(3, makes);
    }
}
