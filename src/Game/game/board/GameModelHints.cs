namespace ProjectApp;

/// <summary>The board model's hint chain, found by <see cref="GridSolver"/>.</summary>
public static class GameModelHints
{
    /// <summary>The longest chain of equal tiles on the model's board.</summary>
    public static GridPos[] GetOptimalPath(this GameModel model) => GridSolver.Instance.GetOptimalPath(model.grid);
}
