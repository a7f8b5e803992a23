namespace Tombola.Game.Tests;

public sealed class ProductNamesTests
{
    // The names a player and the install scripts know the game's files by (README and docs/FILES.md, the data folder).
    [Fact]
    public void The_game_keeps_its_data_folder_variable_and_log_file_names()
    {
        var product = TombolaGame.Product;

        Assert.Equal("tombola", product.DataFolderName);
        Assert.Equal("TOMBOLA_DATA_DIR", product.DataFolderVariable);
        Assert.Equal("tombola.log", product.LogFileName);
    }
}
