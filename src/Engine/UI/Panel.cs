namespace SkylineWarden.Engine.UI;

/// <summary>A plain background image; it catches pointers like any image, so what lies behind it is not hit.</summary>
public sealed class Panel : Image
{
}
