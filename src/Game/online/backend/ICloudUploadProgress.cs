namespace Lanternmoor.Game;

/// <summary>Where a bulk upload of the cloud save shows its progress: the number of portions, each one saved, and the end.</summary>
public interface ICloudUploadProgress
{
    void SetPartsCount(int count);

    void PartSaved();

    /// <summary>The upload is over; after a failure the display lets go of what waits for it.</summary>
    void Finished(bool success);
}
