namespace Dramalight.ChangeClothes;

/// <summary>The four views of the dress-up stage, as a category tab asks for them.</summary>
public enum RefreshCameraType
{
    LookCamera = 0,
    MainCamera = 1,
    MakeupCamera = 2,
    ShoeCamera = 3,
}
