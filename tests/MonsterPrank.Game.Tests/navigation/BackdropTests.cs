/*
 * Checks what stands behind the screens and how the camera frames it. Two tests start the whole
 * app as a later run and read the scene it built: the backdrop's sprite at each step to a monster
 * and back, and the main camera's position and scale. The third test builds a bare camera and
 * sprite on a headless host, so the fit can be tried with chosen widths.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class BackdropTests
{
    [Fact]
    public void The_night_picture_is_behind_the_grid_the_day_picture_behind_a_monster_and_night_again_after_back()
    {
        using var app = NavigationApp.LaterRun();
        var backdrop = app.Find("Background").GetComponent<SpriteRenderer>()!;
        var pictures = backdrop.GetComponent<Background>()!;
        var night = pictures.nightBackground;
        var day = pictures.lightBackground;
        Assert.Equal(("Night", "Day"), (night?.Name, day?.Name));
        Assert.Same(night, backdrop.Sprite);

        app.OpenFirstMonster();
        Assert.Same(day, backdrop.Sprite);

        app.Back();
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 2), "The back key did not return to the grid.");
        Assert.Same(night, backdrop.Sprite);
    }

    [Fact]
    public void The_camera_looks_at_the_middle_of_the_screen_showing_the_backdrops_width_one_unit_per_reference_unit()
    {
        using var app = NavigationApp.LaterRun();
        var camera = Camera.Main!;

        Assert.Equal(new Vector3(540, 960, 0), camera.ScreenObject.Transform.Position);
        Assert.Equal(MainScene.CameraSize, camera.OrthographicSize);
        Assert.Equal(1f, camera.UnitsPerScreenUnit);
    }

    /// <summary>
    /// Expected size is half the view height that goes with the backdrop's world width at 1080 by
    /// 1920. A width of 10 gives 10 * 1920 / 1080 / 2, about 8.89; 5 pixels at scale 2 make the
    /// same 10, and 1080 gives 960.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 10 * 1920f / 1080 * 0.5f)]
    [InlineData(5, 2f, 10 * 1920f / 1080 * 0.5f)]
    [InlineData(1080, 1f, 960f)]
    public void The_view_is_fitted_once_at_start_to_the_backdrops_world_width(int pixelsWide, float scale, float expected)
    {
        using var host = new HeadlessHost();
        var camera = new ScreenObject("Main Camera").AddComponent<Camera>();
        var backdrop = new ScreenObject("Backdrop");
        backdrop.Transform.LocalScale = new Vector3(scale);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(new Texture("backdrop", pixelsWide, 4, new byte[pixelsWide * 4 * 4]));
        camera.ScreenObject.AddComponent<CameraFitBackground>().risk = renderer;

        host.RunFrames(1);
        Assert.Equal(expected, camera.OrthographicSize, 0.001f);

        // Tripling the scale would triple a fit made each frame, so an unchanged size shows that
        // the fit ran at start only.
        backdrop.Transform.LocalScale = new Vector3(scale * 3);
        host.RunFrames(1);
        Assert.Equal(expected, camera.OrthographicSize, 0.001f);
    }
}
