/// <summary>A second name for the flashlight role: the same field and operations as <see cref="FlashlightController"/>.</summary>
public sealed class FlashlightPlugin : FlashlightController
{
}
