using Corvane.Scripts.Repository;
using Corvane.Scripts.Services;

namespace Reelix.Game.Tests.Slot;

public sealed class SlotRepositoryTests
{
    [Theory]
    [InlineData(0, new[] { 5, 2, 1, 6, 0, 4, 3 })]
    [InlineData(1, new[] { 4, 2, 3, 6, 0, 5, 1 })]
    [InlineData(2, new[] { 4, 6, 3, 2, 0, 5, 1 })]
    public void A_reset_board_holds_the_three_strips(int column, int[] strip)
    {
        var board = ResetBoard();

        Assert.Equal(strip, board.GetColumn(column));
        Assert.Equal(3, board.GetBonkosCount());
    }

    [Fact]
    public void Every_strip_holds_each_category_once_and_bonko_at_position_four()
    {
        var builder = new SlotCategoryColumnBuilder();
        SlotCategoryType[] everyButLocked = [.. Enum.GetValues<SlotCategoryType>().Where(symbol => symbol != SlotCategoryType.Locked)];

        foreach (var strip in new[] { builder.GetFirstColumn(), builder.GetSecondColumn(), builder.GetThirdColumn() })
        {
            Assert.Equal(everyButLocked, strip.Order());
            Assert.Equal(SlotCategoryType.Bonko, strip[4]);
        }
    }

    public static TheoryData<string[], int, int> CellChanges => new()
    {
        // changes made to cell (1, 2) and elsewhere, the value of (1, 2) afterwards, the Bonko count afterwards
        { ["bonko 1 2"], 0, 4 },
        { ["bonko 1 2", "lock 1 2"], 7, 3 },
        { ["bonko 1 2", "bonko 1 2"], 0, 4 },
        { ["bonko 1 4"], 3, 3 },
        { ["lock 1 4"], 3, 2 },
        { ["bonko 0 0", "bonko 2 6", "lock 0 4"], 3, 4 },
    };

    [Theory]
    [MemberData(nameof(CellChanges))]
    public void Cell_changes_move_the_bonko_count(string[] changes, int cell, int bonkos)
    {
        var board = ResetBoard();
        foreach (var change in changes)
        {
            var parts = change.Split(' ');
            var column = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            var slot = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] == "bonko")
            {
                board.SetBonko(column, slot);
            }
            else
            {
                board.SetLockedSlot(column, slot);
            }
        }

        Assert.Equal(cell, board.GetColumn(1)[2]);
        Assert.Equal(bonkos, board.GetBonkosCount());
    }

    [Fact]
    public void A_second_reset_restores_the_strips_in_new_arrays()
    {
        var board = ResetBoard();
        var before = board.GetColumn(0);
        board.SetLockedSlot(0, 4);
        board.SetBonko(2, 1);

        board.Reset();

        Assert.Equal([5, 2, 1, 6, 0, 4, 3], board.GetColumn(0));
        Assert.Equal(3, board.GetBonkosCount());
        Assert.NotSame(before, board.GetColumn(0));
        Assert.Equal(7, before[4]);
    }

    [Fact]
    public void The_board_hands_out_its_own_column_arrays()
    {
        var board = ResetBoard();
        board.SetBonko(0, 0);

        Assert.Same(board.GetColumn(0), board.GetColumn(0));
        Assert.Equal(0, board.GetColumn(0)[0]);
    }

    [Fact]
    public void The_builder_returns_a_fresh_strip_on_every_call()
    {
        var builder = new SlotCategoryColumnBuilder();
        var first = builder.GetFirstColumn();
        first[0] = SlotCategoryType.Locked;

        Assert.Equal(SlotCategoryType.Art, builder.GetFirstColumn()[0]);
        Assert.NotSame(builder.GetThirdColumn(), builder.GetThirdColumn());
    }

    private static SlotRepository ResetBoard()
    {
        var board = new SlotRepository(new SlotCategoryColumnBuilder());
        board.Reset();
        return board;
    }
}
