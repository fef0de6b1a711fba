/*
 * Carries one row, with debug_productId and productId as separate strings that may both be null.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "IAP" table.</summary>
public class IAPVO : BaseVO
{
    public string? productType;
    public string? debug_productId;
    public string? productId;
    public int logicId;
    public float price;
    public int count;
    public string? text1;
    public string? text2;
}
