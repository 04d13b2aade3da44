namespace LoneIsle.Game;

/// <summary>Fixes the picture's resolution, detail and frame rate for the whole run, then opens the menu.</summary>
public sealed class ScreenResolutionController : Component
{
    const string PromotionPath = "/uppic//Home/Index/index/sid/31";
    const int LargestSmallDisplay = 1_024_000;
    const float InstancedLodBias = 1.5f;
    const int FrameRate = 30;

    int scaleWidth;
    int scaleHeight;

    /// <summary>Widens the design size to the display's shape, and draws at that size if it saves pixels.</summary>
    public void setDesignContentScale(int _designWidth, int _designHeight)
    {
        if (scaleWidth == 0)
        {
            var (width, height) = Display.Monitor;
            if (_designWidth * height < width * _designHeight)
                _designWidth = _designHeight * width / height;
            else
                _designHeight = _designWidth * height / width;
            if (_designWidth >= width)
                return;

            (scaleWidth, scaleHeight) = (_designWidth, _designHeight);
        }

        scaleWidth += int.IsEvenInteger(scaleWidth) ? 1 : -1;
        Display.Resolution = (scaleWidth, scaleHeight);
    }

    protected override void OnEnable() =>
        SendToAndroid.Instance.SendToAndroidWithStringInfo($"http://{Settings.PromotionServer.Get()}{PromotionPath}");

    protected override void OnStart()
    {
        if (Display.Monitor.Width * Display.Monitor.Height > LargestSmallDisplay)
            setDesignContentScale(1280, 720);
        else if (!Display.SupportsInstancing)
            setDesignContentScale(854, 480);

        if (Display.SupportsInstancing)
            Display.LodBias = InstancedLodBias;
        Display.FrameRate = FrameRate;
        Scenes.Load(SceneNames.Menu);
    }
}
