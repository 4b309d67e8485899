# The hub from a fresh store: the million-coin bonus, play-select, the chase menu's rules and
# shop, a purchase, the skins, and a horror course started with the item chosen.
seed 4
scene "Title Scene"
expect-active title true
tap
expect-active bonusImage true
expect-active playSelect false

# The bonus: the close button waits for the count-up.
click MillionCoinUse
expect-save Coin 1000000
expect-save MillinBonus1 1
click RetrunTitle
expect-active bonusImage true
wait 2.5
click RetrunTitle
expect-active playSelect true

# Play-select: the chosen entry turns green and shows its preview.
click OniGokkoPlayButton
expect-active playImageList0 true
click OnOniGokkoSelect
expect-flag Title.isOniGokko true
expect-active ruleSelect true

# The rules: three pages, back and next.
click RuleSelect
click NextButton
click NextButton
expect-active nextButton false
click BackButton
expect-active ruleImage3 false
click ReturnButton
expect-active selectButton true

# The shop: the bonus shows in the balance; buy one invincibility.
click OnShopClick
expect-active bgmButton false
expect-text TitleCoinCounter "1000000"
click OnMutekiItemButtonClick
expect-flag TitleCoinCounter.isMutekiItem true
mark
click MutekiPriceBuySelect
expect-save-change Coin -100
expect-save MutekiItem 1
expect-text mutekiCountText "×1"
click OnShopSelectClick
expect-active bgmButton true
expect-text chosenItemText "もっていくアイテム：むてき"

# Skins: the cat hero and the locked chaser; the distant camera.
click OnSkinSlectClick
click OnPlayerSkinSelect
click PlayerCatSkin
expect-flag PlayerSkinList.isPlayerCat true
expect-flag PlayerSkinList.isPlayerZanpo false
click OnEnemySkinSelect
click EnemyZanpoPienLock
expect-active enemyZanpoPienLock true
click OnCameraDistant
expect-flag TitleCamera.isDistant true
click OnEnterButton

# The course map and the horror house at normal.
click OnPlayClick
expect-active mapButton true
click HorrorCouseButton
expect-active horrorBackImage true
click HorrorNormalStart
expect-scene HorrorScene
expect-flag Title.isHorrorN true
expect-flag TitleCoinCounter.isMutekiItem true
