using Keel.UI.Views;

namespace Workbench.Driving;

/// <summary>The game does not go on, whatever the driver tries. The message says what was on screen.</summary>
public sealed class DeadEndException(string what) : Exception($"{what}, with {string.Join(", ", UIView.ActiveViews)} on screen.");
