using Vantor.LocalServer.Club;

namespace Vantor.LocalServer.Squad;

/// <summary>Names for generated footballers, in the manner of their country.</summary>
static class FootballerNames
{
    sealed record Region(string Countries, string FirstNames, string LastNames);

    // The first region also serves every country that no other lists.
    // Untranslated: country names to match rows by, and personal names.
    static readonly Region[] Regions =
    [
        new(
            "",
            "Owen Callum Lewis Harvey Reece Toby Ethan Connor Dylan Jude Miles Rory Alfie Nathan",
            "Ashby Brook Calder Denton Elwood Farrow Garner Hale Kendall Lowry Marsh Norris Oakley Pryce Radley Sutton Thorne Whitby Yates Blythe Corbin Hollis"
        ),
        new(
            "巴西 葡萄牙",
            "Caio Davi Tiago Renan Nuno Vitor Heitor Otávio Murilo Duarte Rui Igor",
            "Azevedo Barros Campos Dantas Esteves Freitas Guedes Lacerda Macedo Nogueira Pacheco Queiroz Rezende Sampaio Tavares Valente Xavier Brito Moura Peixoto"
        ),
        new(
            "西班牙 阿根廷 哥伦比亚 智利",
            "Iker Mateo Hugo Álvaro Nico Tomás Joaquín Bruno Gael Rubén Darío Santi",
            "Arroyo Benítez Cabrera Duarte Escobar Fuentes Galván Ibarra Lozano Medina Olmedo Paredes Quiroga Roldán Salcedo Urrutia Varela Zamora Montero Cordero"
        ),
        new(
            "德国 瑞士 荷兰 丹麦 瑞典",
            "Jonas Lukas Finn Nils Emil Lars Jesper Timo Henrik Sven Joris Anton",
            "Adler Brandl Dahl Eckert Falk Graf Hartig Jansen Keller Lindner Moser Nyberg Ostrow Reuter Seidel Thiel Vogel Winkler Holm Dekker"
        ),
        new(
            "法国 比利时",
            "Léo Jules Rémi Bastien Enzo Maxime Noé Théo Gaël Loïc Yann Émile",
            "Aubert Bastide Carrel Delmas Favre Garnier Hamel Joubert Lacroix Marchal Noiret Perrin Renaud Sauvage Tessier Vasseur Collin Roche Brunet Masson"
        ),
        new(
            "意大利",
            "Luca Matteo Dario Nico Paolo Elio Fabio Marco Pietro Sandro Enrico Guido",
            "Amato Bellini Caruso Donati Fabbri Gallo Leone Marini Neri Orsini Parisi Riva Santoro Testa Valli Zanetta Fiore Sala Monti Rinaldi"
        ),
        new(
            "波兰",
            "Ivan Marek Luka Pavel Milan Danil Josip Tomas Kamil Stepan Andrej Filip",
            "Babic Cerny Dudek Horak Jelic Kovar Lisak Malik Novak Orlov Petrak Radic Sokol Tomic Vlasek Zelenko Marek Belov Kral Wrona"
        ),
        new(
            "尼日利亚 塞内加尔 加纳",
            "Kofi Emeka Idris Moussa Tunde Sekou Yaw Chidi Amadou Kwame Femi Issa",
            "Abara Badji Cisse Danso Eze Faye Gueye Kamara Mensah Ndour Obi Sarpong Toure Umar Wade Yeboah Bamba Sow Owusu Okeke"
        ),
        new(
            "摩洛哥",
            "Omar Karim Yusuf Samir Tarek Nabil Hamza Rami Adel Zaid Emre Ilyas",
            "Amrani Bakr Darwish Fares Ghali Haddad Idrissi Jaber Karam Latif Mansour Nasser Qasim Rahal Saber Tahiri Wahbi Zaki Aydin Demir"
        ),
        new(
            "中国",
            "Hao Jun Lei Wei Tao Ming Kai Bo Chen Yu Feng Rui",
            "Bai Cao Deng Fang Gao Han Jiang Kong Liang Meng Ning Pan Qin Ren Shen Tang Wen Xu Yan Zhou"
        ),
        new(
            "日本",
            "Haruto Ren Sota Yuki Kaito Riku Daichi Sho Takumi Hayato Kenta Itsuki",
            "Aoki Endo Fujita Goto Hara Ishida Kaneko Maeda Nomura Okada Sakai Takeda Ueda Wada Yano Mori Kubota Hirano Noda Imai"
        ),
    ];

    public static (string First, string Last) Draw(Random random, uint country)
    {
        var region = RegionOf(country);
        return (random.Pick(region.FirstNames.Split(' ')), random.Pick(region.LastNames.Split(' ')));
    }

    /// <summary>
    /// Gives a footballer a last name that none of those beside him has: the squad that he joins, for a squad's boards
    /// and panels show the last name alone, and the others drawn with him, as a scout's find or a market's cycle is
    /// shown together. A name of his own country comes first; once they wear all of those, any will do.
    /// </summary>
    public static void Distinguish(Random random, Proto.Player player, IEnumerable<Proto.Player> beside)
    {
        var worn = beside.Where(other => other != player).Select(other => Names.Comparable(other.LastName)).ToHashSet();
        if (!worn.Contains(Names.Comparable(player.LastName)))
            return;
        string[] Unworn(IEnumerable<Region> regions) =>
            [
                .. regions
                    .SelectMany(region => region.LastNames.Split(' '))
                    .Distinct()
                    .Where(name => !worn.Contains(Names.Comparable(name))),
            ];
        var own = Unworn([RegionOf(player.Nationality)]);
        var names = own.Length > 0 ? own : Unworn(Regions);
        if (names.Length > 0)
            player.LastName = random.Pick(names);
    }

    static Region RegionOf(uint country)
    {
        var name = Tables.All.Country.First(row => row.Id == country).Name;
        return Regions.FirstOrDefault(region => region.Countries.Split(' ').Contains(name)) ?? Regions[0];
    }
}
