namespace Dramalight.ChangeClothes;

/// <summary>The stage cameras a dress-up tab asks for.</summary>
public enum RefreshCameraType
{
    LookCamera = 0,
    MainCamera = 1,
    MakeupCamera = 2,
    ShoeCamera = 3,
}
