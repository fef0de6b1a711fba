namespace ProjectApp;

/// <summary>Message-id table of the views; its ids count from base 0 and none is declared.</summary>
public static class ViewMsg
{
    public const string GroupName = "ViewMsg";

    public const uint BaseId = 0;
}
