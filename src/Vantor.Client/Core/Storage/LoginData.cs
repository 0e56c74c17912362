namespace Vantor.Client.Core;

/// <summary>A remembered account. The password slot is part of the stored form and is always left empty.</summary>
public struct LoginStruct()
{
    public string user = "";
    public string passward = "";
}

/// <summary>The account names that have logged in on this device.</summary>
public sealed class LoginData
{
    public LoginStruct lastLoginUser = new();
    public List<LoginStruct> loginUsers = [];

    public bool isHave(string user) => loginUsers.Exists(known => known.user == user);

    public void AddUser(LoginStruct user)
    {
        if (!isHave(user.user))
            loginUsers.Add(user);
    }

    /// <summary>Does nothing for a name that is not remembered.</summary>
    public void SetLastUser(string user) =>
        lastLoginUser = loginUsers.LastOrDefault(known => known.user == user, lastLoginUser);

    public void RemoveUser(LoginStruct user) => loginUsers.RemoveAll(known => known.user == user.user);

    public void ClserUser() => loginUsers.Clear();

    internal void EnsureLastUser()
    {
        loginUsers ??= [];
        if (string.IsNullOrEmpty(lastLoginUser.user) && loginUsers.Count > 0)
            lastLoginUser = loginUsers[0];
    }
}
