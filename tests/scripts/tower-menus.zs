# The upgrade menu after the opening fever: an attack and a fever purchase at 400 each, the bomb
# panel, the skin panel with the builder still locked, and the boss-level panel's "no".
seed 2
ads none
set-save Coin 1300
set-save-float TDMokujinLevel 3
scene TowerDefense
wait 9.3
click MenuOpen
expect-text attackLevelText "レベル1"
click AttackLevelUp
expect-save Coin 900
expect-save TDAttack 1.6
expect-text attackLevelText "レベル2"
click FeverLevelUp
expect-save Coin 500
expect-save TDFeverEnd 6
expect-text feverLevelText "レベル2"
screenshot docs/shots/towerdefense/menu.png
click SkinBoardOpen
expect-active builderLockImage true
screenshot docs/shots/towerdefense/skins.png
click SkinBoradClose
click BagMenuOpen
expect-text bugCoinText "500"
click BombLevelUp
expect-save Coin 100
expect-save TDBombChargeMax 148
expect-text bombLevelText "レベル2"
click BombLevelUp
expect-save Coin 100
click BagMenuClose
click MenuOpen
click MokujinLevelBordOpen
click LevelBackAnnounce
expect-active levelBackImage true
click LevelBackFalseSelect
expect-save TDMokujinLevel 3
expect-value GameSceneManager TDGameSceneManager.isMenu false
