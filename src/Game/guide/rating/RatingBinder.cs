using UiKit;

namespace ProjectApp;

/// <summary>Registers the generated component classes of the UI package "G020_rating".</summary>
public static class RatingBinder
{
    public static void BindAll()
    {
        UiObjectFactory.SetPackageItemExtension<ComRating>(ComRating.URL);
        UiObjectFactory.SetPackageItemExtension<ComStar>(ComStar.URL);
    }
}
