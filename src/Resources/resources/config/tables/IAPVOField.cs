/*
 * Names the IAP columns as constants equal to the IAPVO field names, including the underscore in
 * debug_productId; id is left to the model's list.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "IAP" table.</summary>
public static class IAPVOField
{
    public const string productType = "productType";
    public const string debug_productId = "debug_productId";
    public const string productId = "productId";
    public const string logicId = "logicId";
    public const string price = "price";
    public const string count = "count";
    public const string text1 = "text1";
    public const string text2 = "text2";
}
