# Town at Normal with each play item in turn: bought in the shop first (with the hub's own
# buttons), taken into the course, used there, and its effect on the store, the hero and the
# chasers checked.
seed 9
ads ready
set-save Coin 1000000
set-save MillinBonus1 1

# Muteki
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnMutekiItemButtonClick
click MutekiPriceBuySelect
expect-save MutekiItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnItemClick
expect-save MutekiItem 0
expect-text MutekiCountText "×0"
expect-active lockButtonImage true
# Invincible: walking onto a chaser knocks it away instead of being caught.
place Player Enemy
frames 10
expect-text GameOverText ""
expect-value EnemyZanpo CapsuleCollider.Enabled false
expect-value EnemyZanpo Chase.Enabled false

# Small
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnSmallItemButtonCleck
click SmallPriceBuySelect
expect-save SmallItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnSmallItemClick
frames 2
expect-save SmallItem 0
expect-value Player PlayerMovement.moveSpeed 12
expect-value PlayerBody Transform.LocalScale 0.25,0.25,0.25

# Fast
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnFastItemButtonClick
click FastPriceBuySelect
expect-save FastItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnFastItemClick
frames 2
expect-save FastItem 0
expect-value Player PlayerMovement.moveSpeed 7
wait 10.2
expect-value Player PlayerMovement.moveSpeed 14

# Bazooka
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnBazookaItemButtonClick
click BazookaPriceBuySelect
expect-save BazookaItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnBazookaClick
expect-active M72 true
expect-active BazookaArea true
expect-save BazookaItem 1
# A chaser in the zone is blasted; the only bazooka is spent and put away.
place Player Enemy
frames 10
expect-save BazookaItem 0
expect-active M72 false
expect-active lockButtonImage true
expect-value EnemyZanpo CapsuleCollider.Enabled false

# ShoppingCart
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnShoppingCartItemButtonClick
click ShoppingCartBuySelect
expect-save ShoppingCartItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnShoppingCartClick
expect-count ShoppingCart 1
expect-save ShoppingCartItem 0
expect-active shoppingCartShotButton true
expect-count Enemy 10
# A chaser that runs into the cart climbs on; the camera pulls back for it.
place Enemy ShoppingCart
frames 3
expect-value ShoppingCart ShoppingCartState.cartEnemyCount 1
expect-value GameSceneManager GameSceneManager.enemyShoppingCartCount 1
expect-value Player PlayerMovement.cameraStartLocalPos 0,22,-24.7
# Shot: the rider is thrown off and gone 4 s later, the cart 3 s after the shot; a new chaser 20 s after boarding.
click ShoppingCartShotClick
wait 3.2
expect-count ShoppingCart 0
wait 1
expect-count Enemy 9
expect-value Player PlayerMovement.cameraStartLocalPos 0,15,-15
wait 16
expect-count Enemy 10

# HomeRunBat
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnHomeRunBatItemButtonClick
click HomeRunBatBuySlect
expect-save HomeRunBatItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnHomeRunBatClick
expect-save HomeRunBatItem 0
expect-active homeRunBat1 true
click HomeRunBatAtack
expect-active HomeRunBatAria true
# A chaser in the swing flies off and is gone 5 s later; a new one comes 20 s after the hit.
place Enemy HomeRunBatAria
frames 3
expect-count Enemy 10
wait 5.1
expect-count Enemy 9
expect-active HomeRunBatAria false
click HomeRunBatAtack
expect-save HomeRunBatItem 0
wait 15
expect-count Enemy 10

# Injection
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click OnInjectionItemButtonClick
click InjectionBuySelect
expect-save InjectionItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click OnInjectionClick
expect-save InjectionItem 0
expect-active "injection Button(true)" true
# The first chaser walked into is stung: no longer a chaser, it shrinks and turns on the others.
place Enemy Injection
frames 3
expect-active "injection Button(true)" false
expect-count Enemy 9
wait 1.7
expect-value EnemyZanpo InjectionEnemyState.isNeutral true
expect-value EnemyZanpo Transform.LocalScale 0.5,0.5,0.5
# It rams the next chaser it meets: that one is gone 3 s later, itself 8 s later.
place Enemy EnemyZanpo
frames 3
expect-value EnemyZanpo InjectionEnemyState.isNeutral false
wait 3.1
expect-count Enemy 8

# Dummy
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click DammyItemButtonClick
click DummyBuySelect
expect-save DummyItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click DummyClick
expect-save DummyItem 0
expect-count Dummy 1
expect-flag DummyCloneState.isDummy true
# Covered by the decoy, the hero is not caught even on a chaser.
place Player Enemy
frames 10
expect-text GameOverText ""

# Toillet
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click ToilletItemButtonClick
click ToilletBuySelect
expect-save ToilletItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click ToilletClick
expect-save ToilletItem 0
expect-count Toillet 1
frames 2
# A chaser that walks into the toilet is flushed away, and the call waits until the flush is over.
place Enemy Toillet
frames 3
expect-count Enemy 9
expect-active CallButton false
click ToilletRideOn
expect-flag ToilletRideAble.isToillet true
expect-value Player PlayerMovement.moveSpeed 9
click ToilletGetOff
expect-value Player PlayerMovement.moveSpeed 14

# BobunMega
scene "Title Scene"
tap
click OniGokkoPlayButton
click OnOniGokkoSelect
click OnShopClick
click BobunMegaItemButtonClick
click BobunMegaBuySelect
expect-save BobunMegaItem 1
click OnShopSelectClick
click OnPlayClick
click TownCourseButton
click OnNormalClick
expect-scene TownScene
frames 2
click BobunMegaPhoneClick
expect-save BobunMegaItem 0
expect-active bobunMegaPhone true
# A ball that hits a chaser knocks it away and pays 20 coins at once.
mark
click BobunSpawn
frames 2
place Enemy BobunBall
frames 3
expect-text GameOverText ""
expect-save-change Coin 20
expect-value EnemyZanpo CapsuleCollider.Enabled false
# Firing is free: balls without end, the megaphone count stays.
click BobunSpawn
click BobunSpawn
expect-count BobunBall 3
expect-save BobunMegaItem 0
