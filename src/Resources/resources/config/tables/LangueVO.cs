namespace ProjectApp.Data;

/// <summary>Row of the "Langue" table; its texts are read by key and column through the table's field dictionaries.</summary>
public class LangueVO : BaseLangueVO
{
    public string? it;
    public string? ms;
}
