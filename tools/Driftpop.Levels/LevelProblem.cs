namespace Driftpop.Levels;

/// <summary>Why a level is refused, and where. It prints in the form that editors turn into a link.</summary>
public sealed record LevelProblem(string File, int Line, string Reason)
{
    public override string ToString() => $"{File}:{Line}: {Reason}";
}

/// <summary>The text cannot be read as a level at all.</summary>
public sealed class LevelTextException(LevelProblem problem) : Exception(problem.ToString())
{
    public LevelProblem Problem { get; } = problem;
}
