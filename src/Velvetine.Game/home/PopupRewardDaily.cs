using Velvetine.Game.Screens;

namespace Velvetine.Game.Home;

/// <summary>The popup that shows a claimed daily reward. Its reward picture is not built yet: it opens and closes as every popup does.</summary>
public sealed class PopupRewardDaily : Popup
{
}
