/*
 * Names the columns as constants equal to the InsterstitialVO field names, which the model's list
 * repeats after id.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "Insterstitial" table.</summary>
public static class InsterstitialVOField
{
    public const string activation = "activation";
    public const string insertMax = "insertMax";
    public const string insertInterval = "insertInterval";
    public const string intervalInvalid = "intervalInvalid";
}
